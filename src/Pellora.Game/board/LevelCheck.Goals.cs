namespace Pellora.Game.board;

/// <summary>Goals that the board and the goal lines make impossible, or met before the first move.</summary>
public sealed partial class LevelCheck
{
    private void CheckGoal()
    {
        var cells = level.levelSquaresFile;
        var cages = cells.Count(c => BuiltCell.Obstacle(c) == SquareTypes.WIREBLOCK);
        if (cages > 0 && text.LineOf("CAGE") == 0)
        {
            Warn(0, "cages but no CAGE line: their strength would be the previous level's");
        }

        switch (level.target)
        {
            case Target.SCORE when text.LineOf("GETSTARS") == 0:
                Warn(0, "score goal without GETSTARS: the stars it asks for would be the previous level's");
                break;
            case Target.COLLECT:
                if (CheckSlots("ingredients"))
                {
                    CheckExit();
                }

                break;
            case Target.ITEMS:
                if (CheckSlots("colours"))
                {
                    CheckSlotColours();
                }

                break;
            // The guards leave a goal that can be met without a matching case, so it adds no
            // finding.
            case Target.BLOCKS when level.targetBlocks == 0:
                Problem(0, "blocks goal with no block on the board");
                break;
            case Target.CAGES when level.TargetCages == 0:
                Problem(0, "cages goal with no cage on the board");
                break;
            // This case must follow the one for zero cages. If the file has 5 cage digits and one
            // stands on a cell that builds no cage, 4 is less than 5 and the goal is refused.
            case Target.CAGES when cages < level.TargetCages:
                // The goal counts every cage digit, the board only the cages it builds.
                Problem(0, $"cages goal counts {level.TargetCages} cages, but the board builds {cages}: it can never be met");
                break;
            case Target.BOMBS:
                CheckBombCount(cells.Count(BuiltCell.IsOpen));
                break;
        }
    }

    /// <returns>False when there is no slot at all.</returns>
    private bool CheckSlots(string goal)
    {
        var line = text.LineOf("COLLECT COUNT");
        // The reader empties this list at the start of each file, so the slots counted here come
        // from this file alone.
        if (level.ingrTarget.Count == 0)
        {
            Problem(line, $"{goal} goal with no slot: write a COLLECT COUNT line");
            return false;
        }

        for (var i = 0; i < level.ingrTarget.Count; i++)
        {
            if (level.ingrTarget[i].count < 1)
            {
                Problem(line, $"COLLECT COUNT: slot {i + 1} asks for {level.ingrTarget[i].count}; a count must be at least 1");
            }
        }

        return true;
    }

    /// <summary>Ingredients leave from the lowest cell of a column, and an obstacle there holds them.</summary>
    private void CheckExit()
    {
        var cells = level.levelSquaresFile;
        for (var col = 0; col < level.maxCols; col++)
        {
            for (var row = level.maxRows - 1; row >= 0; row--)
            {
                // Going up from the last row, holes are passed over and the first other cell
                // decides the column. One open cell there is enough for the whole level, so the
                // search returns at once; an obstacle only ends its own column.
                var cell = cells[row * level.maxCols + col];
                if (BuiltCell.IsHole(cell))
                {
                    continue;
                }

                if (BuiltCell.IsOpen(cell))
                {
                    return;
                }

                break;
            }
        }

        Problem(0, "ingredients goal with no open bottom cell: the lowest cell of every column has an obstacle");
    }

    private void CheckSlotColours()
    {
        // Without a COLLECT ITEMS line the finding points at COLLECT COUNT, which made the slots.
        var line = text.LineOf("COLLECT ITEMS") is > 0 and var items ? items : text.LineOf("COLLECT COUNT");
        var limit = level.colorLimit;
        for (var i = 0; i < level.ingrTarget.Count; i++)
        {
            // The reader stores colours one higher than written: a 2 in the file is stored as 3
            // and becomes 2 again here. A stored 0, or a slot past the end of the array, gives -1.
            var colour = i < level.collectItems.Length ? (int)level.collectItems[i] - 1 : -1;
            if (colour < 0)
            {
                Problem(line, $"COLLECT ITEMS gives slot {i + 1} no colour from 0 to {limit - 1}, so it can never be collected");
            }
            else if (colour >= limit)
            {
                Problem(line, $"COLLECT ITEMS: slot {i + 1} wants colour {colour}, but COLOR LIMIT {limit} allows 0 to {limit - 1}");
            }
        }
    }

    /// <summary>Every bomb is placed on a plain dot as the level starts.</summary>
    private void CheckBombCount(int open)
    {
        var line = text.LineOf("BOMBS");
        // The missing line is tested first, because bombsCollect would then hold an earlier
        // level's number.
        if (line == 0)
        {
            Problem(0, "bombs goal without a BOMBS line");
        }
        else if (level.bombsCollect < 1)
        {
            Problem(line, $"BOMBS {level.bombsCollect}/{level.bombTimer}: the goal must ask for at least 1 bomb");
        }
        else if (level.bombsCollect > open)
        {
            Problem(line, $"BOMBS {level.bombsCollect}/{level.bombTimer} asks for more bombs than the {open} open cells");
        }
    }
}
