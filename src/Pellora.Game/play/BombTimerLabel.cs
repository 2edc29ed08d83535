using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>The countdown on a bomb dot, in the dot's own colour until the last three, then red.</summary>
public sealed class BombTimerLabel : Component
{
    public Item? bomb;
    public TextLabel? text;
    public Rgba tint = Rgba.White;
    public Rgba warning = Rgba.Hex("#E53935");

    private int shown = int.MinValue;

    protected override void Update()
    {
        if (bomb is null || text is null || bomb.bombTimer == shown)
        {
            return;
        }

        shown = bomb.bombTimer;
        text.text = shown.ToString(CultureInfo.InvariantCulture);
        text.color = shown <= 3 ? warning : tint;
    }
}
