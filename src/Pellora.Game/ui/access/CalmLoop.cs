using Pellora.Engine.Animation;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// A looping idle motion with a calmer twin for "Reduced motion": a bob that rests, a pulse that
/// breathes slower. It swaps between the two as the setting changes.
/// </summary>
public sealed class CalmLoop : Component
{
    public ClipPlayer player = null!;
    public string lively = "";
    public string calm = "";

    protected override void LateUpdate()
    {
        var wanted = AccessOptions.Reduced(World) ? calm : lively;
        if (!player.IsPlaying(wanted))
        {
            player.Play(wanted);
        }
    }
}
