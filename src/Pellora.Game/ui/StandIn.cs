using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Shows a stand-in while none of the objects it stands in for is shown: the wheel's greyed buttons
/// while it turns, so the panel does not stand half empty between the spin and the prize.
/// </summary>
public sealed class StandIn : Component
{
    public SceneObject? standIn;
    public SceneObject[] standsFor = [];

    protected override void LateUpdate()
    {
        if (standIn is null)
        {
            return;
        }

        var needed = true;
        foreach (var shown in standsFor)
        {
            needed &= !shown.ActiveSelf;
        }

        if (standIn.ActiveSelf != needed)
        {
            standIn.SetActive(needed);
        }
    }
}
