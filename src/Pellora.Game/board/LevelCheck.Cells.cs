/*
 * Compares the board rows of the text with SIZE, then judges the record the reader stored for each
 * written cell. CheckCells notes which line and piece wrote each board index last and passes that
 * line with the stored record to CheckPiece, which adds the findings. The level must already have
 * been read from the same text, because the index is computed just as the reader computes it.
 */
using Pellora.Engine.Logging;

namespace Pellora.Game.board;

/// <summary>The board rows: their number and length, and what each piece builds.</summary>
public sealed partial class LevelCheck
{
    private void CheckCells()
    {
        var cols = level.maxCols;
        var lines = new int[level.levelSquaresFile.Length];
        var pieces = new string[lines.Length];
        for (var row = 0; row < text.Rows.Count; row++)
        {
            var cells = text.Rows[row];
            var count = cells.Pieces.Length;
            if (count < cols)
            {
                Warn(cells.Line, $"row {row} has {count} pieces, SIZE says {cols}: the rest are plain cells");
            }
            else if (count > cols)
            {
                Problem(cells.Line, $"row {row} has {count} pieces, SIZE says {cols}: the extra pieces run into the next row");
            }

            // The reader would have refused a piece past the board, so every index here is on it.
            for (var j = 0; j < count; j++)
            {
                // With 7 columns, the eighth piece of row 0 gets index 7, the first cell of row 1.
                // A later row 1 then overwrites both entries, as it does in the reader.
                lines[row * cols + j] = cells.Line;
                pieces[row * cols + j] = cells.Pieces[j];
            }
        }

        if (text.Rows.Count < level.maxRows)
        {
            Warn(text.LineOf("SIZE"), $"SIZE says {level.maxRows} rows, the file has {text.Rows.Count}: the rest are plain cells");
        }

        for (var i = 0; i < lines.Length; i++)
        {
            // A record no piece wrote is a plain cell; one written twice is judged by its last piece.
            if (lines[i] > 0)
            {
                CheckPiece(lines[i], $"column {i % cols}: piece {Printable.Of(pieces[i])}", level.levelSquaresFile[i]);
            }
        }
    }

    private void CheckPiece(int line, string piece, SquareBlocks cell)
    {
        if (!BuiltCell.KnownBase(cell))
        {
            Warn(line, $"{piece}: base {(int)cell.block} means nothing, so the cell is plain");
        }
        else if (BuiltCell.IsHole(cell) && cell.obstacle != SquareTypes.NONE)
        {
            Warn(line, $"{piece}: an obstacle on a hole is never built");
        }
        else if (!BuiltCell.KnownObstacle(cell))
        {
            Warn(line, $"{piece}: obstacle {(int)cell.obstacle} means nothing");
        }

        // A colour digit is one above the colour it fixes: digit 3 gives colour 2, which COLOR
        // LIMIT 2 refuses. Digit 0 gives -1 and passes.
        var colour = (int)cell.colorType - 1;
        if (cell.colorType == ColorTypes.Ingredient)
        {
            if (level.target != Target.COLLECT)
            {
                Warn(line, $"{piece}: an ingredient cell on a level without ingredients starts with a random colour");
            }
        }
        else if (colour >= level.colorLimit)
        {
            Problem(line, $"{piece} fixes colour {colour}, but COLOR LIMIT {level.colorLimit} allows 0 to {level.colorLimit - 1}");
        }
    }
}
