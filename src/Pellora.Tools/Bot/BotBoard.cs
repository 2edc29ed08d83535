using Pellora.Game.board;

namespace Pellora.Tools.Bot;

/// <summary>
/// The board as the bot weighs it, read once per move: which dots a finger can chain and what
/// clearing each cell is worth to the level's goal. Arrays are reused from move to move.
/// </summary>
public sealed class BotBoard
{
    /// <summary>No dot the finger could take: a hole, an empty cell, an ingredient.</summary>
    public const int Unchainable = -1;

    public int Cols { get; private set; }

    public int Rows { get; private set; }

    /// <summary>Per cell (row * Cols + col): the dot's colour, or <see cref="Unchainable"/>.</summary>
    public int[] Colour { get; private set; } = [];

    /// <summary>Per cell: goal units its clearing earns whatever the chain's length (block layers, bombs, ingredients freed).</summary>
    public int[] Units { get; private set; } = [];

    /// <summary>Per cell: the strength left in a cage that counts toward the goal, 0 for none.</summary>
    public int[] Cage { get; private set; } = [];

    /// <summary>Per colour: how many more dots of it the goal still takes; 0 when it takes none.</summary>
    public int[] Wanted { get; } = new int[8];

    // Per column, while reading from the top: the wanted ingredients above the current row.
    private int[] ingredientAbove = [];

    public void Read(LevelManager level)
    {
        Resize(level.maxCols, level.maxRows);
        Array.Clear(Wanted);
        Array.Clear(ingredientAbove);
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Cols; col++)
            {
                var i = row * Cols + col;
                var cell = level.GetSquare(col, row);
                var dot = cell is null || cell.IsNone() ? null : cell.item;
                Units[i] = 0;
                Cage[i] = 0;
                if (dot is null || dot.destroying)
                {
                    Colour[i] = Unchainable;
                    continue;
                }

                if (dot.CurrentType == ItemsTypes.INGREDIENT)
                {
                    Colour[i] = Unchainable;
                    if (level.target == Target.COLLECT && IngredientWanted(level, dot.COLOR))
                    {
                        ingredientAbove[col]++;
                    }

                    continue;
                }

                Colour[i] = dot.COLOR;
                Units[i] = CellUnits(level, cell!, dot) + ingredientAbove[col];
                if (level.target is Target.CAGES or Target.BLOCKS && cell!.type == SquareTypes.WIREBLOCK)
                {
                    Cage[i] = Math.Max(cell.cageHP, 0);
                }
            }
        }

        if (level.target == Target.ITEMS)
        {
            for (var slot = 0; slot < level.ingrTarget.Count && slot < level.collectItems.Length; slot++)
            {
                var colour = (int)level.collectItems[slot] - 1;
                if (colour >= 0 && colour < Wanted.Length)
                {
                    Wanted[colour] += level.ingrTarget[slot].count;
                }
            }
        }
    }

    /// <summary>The goal units a chain through these cells earns.</summary>
    public int Progress(ReadOnlySpan<int> cells)
    {
        var colour = Colour[cells[0]];
        var units = colour >= 0 && colour < Wanted.Length ? Math.Min(cells.Length, Wanted[colour]) : 0;
        foreach (var i in cells)
        {
            // A cage takes as much damage as the chain is long, and keeps what it took.
            units += Units[i] + Math.Min(Cage[i], cells.Length);
        }

        return units;
    }

    private static bool IngredientWanted(LevelManager level, int colour)
    {
        var slot = colour - 1000;
        return slot >= 0 && slot < level.ingrTarget.Count && level.ingrTarget[slot].count > 0;
    }

    private static int CellUnits(LevelManager level, Square cell, Item dot) => level.target switch
    {
        Target.BLOCKS => (cell.type == SquareTypes.BLOCK ? 2 : 0) + BreakableBeside(cell),
        Target.BOMBS => dot.CurrentType == ItemsTypes.BOMB ? 1 : 0,
        _ => 0,
    };

    // Solid and thriving blocks wall blocks in; every clear beside one knocks a layer off it.
    private static int BreakableBeside(Square cell)
    {
        var count = 0;
        foreach (var neighbour in cell.GetAllNeghbors())
        {
            if (neighbour.IsHaveDestroybleObstacle())
            {
                count++;
            }
        }

        return count;
    }

    private void Resize(int cols, int rows)
    {
        if (cols == Cols && rows == Rows)
        {
            return;
        }

        (Cols, Rows) = (cols, rows);
        Colour = new int[cols * rows];
        Units = new int[cols * rows];
        Cage = new int[cols * rows];
        ingredientAbove = new int[cols];
    }
}
