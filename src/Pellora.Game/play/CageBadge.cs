using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>
/// The strength left in a cage, on a badge at its lower right: the length a chain through it needs
/// to break it. It follows the cell, so a long chain that weakens the cage without breaking it shows.
/// </summary>
public sealed class CageBadge : Component
{
    /// <summary>The cell the cage sits on; found from the cage when left unset.</summary>
    public Square? cell;
    public TextLabel? text;

    private int shown = int.MinValue;

    protected override void Update()
    {
        cell ??= gameObject.Parent?.Parent?.GetComponent<Square>();
        if (cell is null || text is null || cell.cageHP == shown)
        {
            return;
        }

        shown = cell.cageHP;
        text.text = shown.ToString(CultureInfo.InvariantCulture);
    }
}
