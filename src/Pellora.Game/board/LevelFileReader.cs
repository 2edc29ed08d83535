/*
 * Turns the text of a level file into fields of the LevelManager, from which the board is later
 * built. Read takes one line at a time, chooses a branch by its opening keyword, and treats any
 * other line as the next board row. Line order matters: SIZE must come before the board rows, MODE
 * before the COLLECT lines, and COLLECT COUNT before COLLECT ITEMS on an ingredients level. After
 * the last line it counts the blocks and cages from the finished records. Errors leave through
 * Fail, and fields set before the error keep their new values.
 */
using System.Globalization;

namespace Pellora.Game.board;

/// <summary>
/// Reads a level file's text into the level controller's fields, line by line. Fields that no
/// line sets keep what the previous level left in them. A file that cannot be read throws
/// <see cref="LevelFormatException"/> naming the line, and the level does not start.
/// </summary>
public sealed class LevelFileReader(LevelManager level, string source)
{
    /// <summary>A board this large is a typo, not a level; refusing it keeps a bad file from exhausting memory.</summary>
    public const int MaxSide = 100;

    /// <summary>
    /// Counts from 1; while it is 0, an error concerns the file as a whole and its message shows no
    /// line number.
    /// </summary>
    private int lineNumber;

    public void Read(string mapText)
    {
        // ReadCollectCount appends to this list, so without a fresh one the previous level's slots
        // would remain in front.
        level.ingrTarget = [];
        var row = 0;
        lineNumber = 0;
        if (mapText.Contains('\0', StringComparison.Ordinal))
        {
            throw Fail("holds binary data, not the text of a level");
        }

        foreach (var line in mapText.Split('\n'))
        {
            // Counted before empty lines are skipped, so that errors name the line as an editor
            // shows it.
            lineNumber++;
            if (line.Length == 0)
            {
                continue;
            }

            if (line.StartsWith("MODE", StringComparison.Ordinal))
            {
                // The number is cast without a range check here; LevelCheck reports a value that
                // is no goal. The COLLECT branches read this field, so a MODE line below them
                // comes too late.
                level.target = (Target)Number(Remove(line, "MODE"), "MODE");
            }
            else if (line.StartsWith("SIZE ", StringComparison.Ordinal))
            {
                // Replaces the board arrays, so records read before this line are lost.
                ReadSize(Fields(line, "SIZE", 2));
            }
            else if (line.StartsWith("LIMIT", StringComparison.Ordinal))
            {
                var fields = Fields(line, "LIMIT", 2);
                level.limitType = (LIMIT)Number(fields[0], "LIMIT");
                level.Limit = Number(fields[1], "LIMIT");
            }
            else if (line.StartsWith("COLOR LIMIT ", StringComparison.Ordinal))
            {
                level.colorLimit = Number(Remove(line, "COLOR LIMIT"), "COLOR LIMIT");
                if (level.colorLimit is < 1 or > 6)
                {
                    throw Fail($"COLOR LIMIT must be 1 to 6, not {level.colorLimit}");
                }
            }
            else if (line.StartsWith("STARS", StringComparison.Ordinal))
            {
                var fields = Fields(line, "STARS", 3);
                level.star1 = Number(fields[0], "STARS");
                level.star2 = Number(fields[1], "STARS");
                level.star3 = Number(fields[2], "STARS");
            }
            else if (line.StartsWith("COLLECT COUNT ", StringComparison.Ordinal))
            {
                // Zero needed fields means that a line with no numbers is accepted and adds no
                // slot.
                ReadCollectCount(Fields(line, "COLLECT COUNT", 0));
            }
            else if (line.StartsWith("COLLECT ITEMS ", StringComparison.Ordinal))
            {
                ReadCollectItems(Fields(line, "COLLECT ITEMS", 0));
            }
            else if (line.StartsWith("CAGE ", StringComparison.Ordinal))
            {
                level.cageHP = Number(Remove(line, "CAGE "), "CAGE");
            }
            else if (line.StartsWith("BOMBS ", StringComparison.Ordinal))
            {
                var fields = Fields(line, "BOMBS ", 2);
                level.bombsCollect = Number(fields[0], "BOMBS");
                level.bombTimer = Number(fields[1], "BOMBS");
            }
            else if (line.StartsWith("GETSTARS ", StringComparison.Ordinal))
            {
                level.starsTargetCount = (CollectStars)Number(Remove(line, "GETSTARS "), "GETSTARS");
            }
            else
            {
                // A misspelled keyword ends up here too and usually fails on its first letter,
                // where a digit belongs.
                ReadCells(line, row);
                row++;
            }
        }

        // Counted from the final records rather than while reading, so a cell written twice counts
        // once, by its last piece.
        level.targetBlocks = 0;
        level.TargetCages = 0;
        foreach (var record in level.levelSquaresFile)
        {
            // A double block counts 2 because CreateSquare builds it from two layers.
            level.targetBlocks += record.block switch
            {
                SquareTypes.DOUBLEBLOCK => 2,
                SquareTypes.BLOCK => 1,
                _ => 0,
            };
            if (record.obstacle == SquareTypes.WIREBLOCK)
            {
                level.TargetCages++;
            }
        }
    }

    /// <summary>
    /// Takes out each occurrence of the keyword, not just the leading one, then trims.
    /// </summary>
    private static string Remove(string line, string keyword) => line.Replace(keyword, "", StringComparison.Ordinal).Trim();

    private void ReadSize(string[] fields)
    {
        // Both numbers are read and checked before any field changes, so a bad SIZE leaves the old
        // board arrays in place.
        var cols = Number(fields[0], "SIZE");
        var rows = Number(fields[1], "SIZE");
        if (cols is < 1 or > MaxSide || rows is < 1 or > MaxSide)
        {
            throw Fail($"SIZE must be 1 to {MaxSide} columns and rows, not {cols}/{rows}");
        }

        level.maxCols = cols;
        level.maxRows = rows;
        level.squaresArray = new Square?[cols * rows];
        level.levelSquaresFile = new SquareBlocks[cols * rows];
        // Each cell needs a record of its own, since ReadCells changes records in place; cells
        // that no piece reaches keep this new one.
        for (var i = 0; i < level.levelSquaresFile.Length; i++)
        {
            level.levelSquaresFile[i] = new SquareBlocks();
        }
    }

    private void ReadCollectCount(string[] fields)
    {
        var definitions = level.IngredientDefinitions;
        for (var i = 0; i < fields.Length; i++)
        {
            // On an ingredients level, slot i starts from definition i and fields past the last
            // definition are ignored. With 2 definitions, "3/4/5" gives 2 slots there, but 3 slots
            // for any other goal.
            if (i < definitions.Count)
            {
                level.ingrTarget.Add(level.target == Target.COLLECT ? definitions[i].Copy() : new CollectedIngredients());
            }
            else if (level.target == Target.COLLECT)
            {
                break;
            }
            else
            {
                level.ingrTarget.Add(new CollectedIngredients());
            }

            level.ingrTarget[^1].count = Number(fields[i], "COLLECT COUNT");
        }
    }

    private void ReadCollectItems(string[] fields)
    {
        var definitions = level.IngredientDefinitions;
        for (var i = 0; i < fields.Length; i++)
        {
            if (level.target == Target.ITEMS)
            {
                if (i >= level.collectItems.Length)
                {
                    throw Fail($"COLLECT ITEMS names more than {level.collectItems.Length} colours");
                }

                // Stored one higher than written, so field 0 becomes 1; CreateSquare's cell
                // colours and LevelCheck's slot colours subtract that 1 again.
                level.collectItems[i] = (CollectItems)(Number(fields[i], "COLLECT ITEMS") + 1);
            }
            else if (level.target == Target.COLLECT && i < level.ingrTarget.Count)
            {
                // The number picks the definition whose name and sprite the slot shows; the count
                // from COLLECT COUNT stays. With slots for definitions 0 and 1, "1/0" swaps their
                // looks.
                var value = Number(fields[i], "COLLECT ITEMS");
                if (value < 0 || value >= definitions.Count)
                {
                    throw Fail($"COLLECT ITEMS names ingredient {value}, but there are {definitions.Count}");
                }

                var slot = level.ingrTarget[i];
                slot.check = true;
                slot.name = definitions[value].name;
                slot.sprite = definitions[value].sprite;
            }
        }
    }

    private void ReadCells(string line, int row)
    {
        if (row >= level.maxRows)
        {
            throw Fail($"more cell lines than the {level.maxRows} rows of SIZE");
        }

        var pieces = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var j = 0; j < pieces.Length; j++)
        {
            var piece = pieces[j];
            var index = row * level.maxCols + j;
            // Only the end of the whole board is guarded. With SIZE 7/2, an eighth piece on the
            // first row lands on index 7, in the second row, while one on the last row gets index
            // 14 and is refused.
            if (index >= level.levelSquaresFile.Length)
            {
                throw Fail($"more cells than the board of SIZE holds (piece {j + 1}, \"{Printable(piece)}\")");
            }

            if (piece.Length < 2)
            {
                throw Fail($"cell piece \"{Printable(piece)}\" is shorter than 2 characters");
            }

            var record = level.levelSquaresFile[index];
            // Characters 0, 1 and 3 hold block, obstacle and colour; character 2 is not read.
            // "21-3" gives block 2, obstacle 1 and colour digit 3.
            record.block = (SquareTypes)Digit(piece, 0);
            record.obstacle = (SquareTypes)Digit(piece, 1);
            if (piece.Length >= 4)
            {
                record.colorType = (ColorTypes)Digit(piece, 3);
                if (record.colorType > ColorTypes.Ingredient)
                {
                    // The dot of such a cell would look for a picture past the last colour and never settle.
                    throw Fail($"cell piece \"{Printable(piece)}\" names colour {(int)record.colorType}, but colours go up to {(int)ColorTypes.Ingredient}");
                }
            }
        }
    }

    private int Digit(string piece, int at)
    {
        var c = piece[at];
        // Accepts only the ASCII digits, because the subtraction below would give a wrong number
        // for digits of other scripts.
        if (c is < '0' or > '9')
        {
            throw Fail($"cell piece \"{Printable(piece)}\" has '{Printable(c.ToString())}' where a digit belongs");
        }

        return c - '0';
    }

    private string[] Fields(string line, string keyword, int needed)
    {
        // Empty fields are dropped, so "5//6" gives two fields. Fields beyond the needed number
        // are returned, and callers that read fixed positions ignore them.
        var fields = line.Replace(keyword, "", StringComparison.Ordinal).Trim().Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < needed)
        {
            throw Fail($"{keyword.Trim()} needs {needed} numbers separated by '/'");
        }

        return fields;
    }

    private int Number(string text, string keyword)
    {
        // A sign and surrounding blanks are allowed, so negative numbers pass and range checks are
        // left to the callers. A number too large for an int fails here like any other bad text.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var value))
        {
            throw Fail($"{keyword} expects a whole number, not \"{Printable(text.Trim())}\"");
        }

        return value;
    }

    /// <summary>
    /// This method's name hides the class of the same name, so the call has to spell out its
    /// namespace.
    /// </summary>
    private static string Printable(string text) => Engine.Logging.Printable.Of(text);

    /// <summary>
    /// Returns the exception instead of throwing it, so that the throw at each call site shows the
    /// compiler that the path ends there.
    /// </summary>
    private LevelFormatException Fail(string problem) => new(source, lineNumber, problem);
}
