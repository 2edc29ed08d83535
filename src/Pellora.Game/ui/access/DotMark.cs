using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>
/// The white symbol on a dot that tells its colour without the colour: shown on plain, selected,
/// striped and bomb dots while "Symbols on dots" is on. It sits on the dot's picture, so it grows,
/// squashes and fades with it; it only changes its picture when the dot's colour does.
/// </summary>
public sealed class DotMark : Component
{
    public static readonly string[] Marks = ["mark/0", "mark/1", "mark/2", "mark/3", "mark/4", "mark/5"];

    public Item? item;
    public SpriteRenderer mark = null!;

    /// <summary>The symbol's size on a striped dot, whose chevrons need room on both sides of it.</summary>
    public float stripedScale = 1f;

    protected override void LateUpdate()
    {
        var dot = item;
        var show = dot is not null && AccessOptions.Symbols(World) && Marked(dot);
        if (show)
        {
            var picture = Marks[dot!.COLOR];
            if (!ReferenceEquals(mark.sprite, picture))
            {
                mark.sprite = picture;
            }

            // The dot fades as it clears; its symbol goes with it.
            mark.color = Rgba.White.WithAlpha(dot.sprRenderer.color.a);
            var scale = dot.CurrentType is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED ? stripedScale : 1f;
            if (mark.gameObject.LocalScale.X != scale)
            {
                mark.gameObject.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            }
        }

        if (mark.enabled != show)
        {
            mark.enabled = show;
        }
    }

    private static bool Marked(Item dot) =>
        dot.COLOR >= 0 && dot.COLOR < Marks.Length && dot.sprRenderer.enabled
        && dot.CurrentType is ItemsTypes.NONE or ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.BOMB;
}
