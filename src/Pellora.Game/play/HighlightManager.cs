using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>
/// The sweep preview: while a chain is drawn, the rows and columns its striped dots would clear
/// are lit through the chain's last dot, where the sweeps will fire.
/// </summary>
public static class HighlightManager
{
    /// <summary>The striped dots in the chain being drawn.</summary>
    public static List<Item> extraItems = [];

    /// <summary>Striped dots the preview has reached and lit the line of.</summary>
    public static List<Item> crossedExtraItems = [];

    /// <summary>Forgets a previous game's preview.</summary>
    public static void Reset()
    {
        extraItems = [];
        crossedExtraItems = [];
    }

    public static void SelectItem(Item item)
    {
        ClearHighlight(false);
        if (IsStriped(item))
        {
            extraItems.Add(item);
        }

        LightItem(item);
    }

    public static void DeselectItem(Item deleteItem, Item item)
    {
        ClearHighlight(false);
        if (IsStriped(deleteItem))
        {
            extraItems.Remove(deleteItem);
        }

        LightItem(item);
    }

    public static void LightItem(Item item)
    {
        switch (extraItems.Count)
        {
            case 0:
                break;
            case 1 when extraItems[0].CurrentType == ItemsTypes.HORIZONTAL_STRIPPED:
                LightRow(item.square);
                break;
            case 1 when extraItems[0].CurrentType == ItemsTypes.VERTICAL_STRIPPED:
                LightColumn(item.square);
                break;
            case >= 2:
                LightCross(item.square);
                break;
        }
    }

    public static void LightRow(Square square) => LightLine(Level.GetRowSquare(square.row));

    public static void LightColumn(Square square) => LightLine(Level.GetColumnSquare(square.col));

    public static void LightCross(Square square)
    {
        LightRow(square);
        LightColumn(square);
    }

    public static void LightExtraItem(Item item)
    {
        if (item.CurrentType == ItemsTypes.VERTICAL_STRIPPED)
        {
            LightColumn(item.square);
        }
        else if (item.CurrentType == ItemsTypes.HORIZONTAL_STRIPPED)
        {
            LightRow(item.square);
        }
    }

    /// <summary>True, and remembered, for a striped dot the preview has not reached yet; so lines lighting each other end.</summary>
    public static bool CheckCrossedItem(Square square)
    {
        var dot = square.item;
        if (dot is null || !IsStriped(dot) || crossedExtraItems.Contains(dot) || extraItems.Contains(dot))
        {
            return false;
        }

        crossedExtraItems.Add(dot);
        return true;
    }

    public static void LightSquare(Square square) => square.HighLight(true, 1f);

    public static void ClearHighlight(bool boost)
    {
        crossedExtraItems.Clear();
        foreach (var cell in Level.squaresArray)
        {
            cell?.HighLight(false, 1f);
        }
    }

    public static void StopAndClearAll()
    {
        extraItems.Clear();
        ClearHighlight(false);
    }

    private static LevelManager Level => LevelManager.Instance!;

    private static bool IsStriped(Item dot) => dot.CurrentType is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED;

    private static void LightLine(List<Square> cells)
    {
        foreach (var cell in cells)
        {
            LightSquare(cell);
            if (CheckCrossedItem(cell))
            {
                LightExtraItem(cell.item!);
            }
        }
    }
}
