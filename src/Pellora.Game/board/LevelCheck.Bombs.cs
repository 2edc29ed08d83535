namespace Pellora.Game.board;

/// <summary>The fixed bomb layout of the level that has one, read by the game's own layout reader.</summary>
public sealed partial class LevelCheck
{
    private void CheckBombLayout(BombLayout layout)
    {
        if (layout.Text is null)
        {
            Warn(0, $"no bomb layout {layout.File}: the bombs go to random dots");
            return;
        }

        var open = 0;
        foreach (var index in level.GetBombData(layout.Text))
        {
            if (BuiltCell.IsOpen(level.levelSquaresFile[index]))
            {
                open++;
                continue;
            }

            var (row, col) = Math.DivRem(index, level.maxCols);
            findings.Add(new Finding(layout.File, LayoutLine(layout.Text, row),
                $"the bomb at column {col} is not on an open cell of {file}", true));
        }

        if (open < level.bombsCollect)
        {
            findings.Add(new Finding(layout.File, 0,
                $"{open} bomb cells on open cells of {file}, which asks for {level.bombsCollect} bombs"));
        }
    }

    /// <summary>The file line of a layout row: the layout reader skips blank lines and stops at the first comma.</summary>
    private static int LayoutLine(string layout, int row)
    {
        var lines = layout.Split(',')[0].Split('\n');
        for (int i = 0, seen = -1; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length > 0 && ++seen == row)
            {
                return i + 1;
            }
        }

        return 0;
    }
}
