/*
 * Writes a level's status, counters, goals, events and cells into a JSON writer supplied by the
 * caller. Write produces the outer object and walks the board, handing each position to WriteCell,
 * which writes one object even where there is no square. Nothing in the level is changed. The play
 * and replay commands share this code, so a change to a property name or its order changes the
 * output of both.
 */
using System.Text.Json;
using Pellora.Game.board;

namespace Pellora.Tools.Play;

/// <summary>The state of a level as one JSON object: level data, counters and every cell.</summary>
public static class StateJson
{
    /// <summary>
    /// The caller owns the writer and must flush or dispose it before reading the result. Score is
    /// read from the LevelManager type and not from the level passed in, so it is right only for
    /// the game currently being played.
    /// </summary>
    public static void Write(Utf8JsonWriter json, LevelManager level, IEnumerable<string> events)
    {
        json.WriteStartObject();
        json.WriteString("state", level.gameStatus.ToString());
        json.WriteNumber("score", LevelManager.Score);
        json.WriteNumber("limit", level.Limit);
        json.WriteNumber("moveID", level.moveID);
        json.WriteString("target", level.target.ToString());
        json.WriteString("limitType", level.limitType.ToString());
        json.WriteNumber("maxCols", level.maxCols);
        json.WriteNumber("maxRows", level.maxRows);
        json.WriteNumber("colorLimit", level.colorLimit);
        json.WriteStartArray("stars");
        json.WriteNumberValue(level.star1);
        json.WriteNumberValue(level.star2);
        json.WriteNumberValue(level.star3);
        json.WriteEndArray();
        json.WriteNumber("targetBlocks", level.targetBlocks);
        json.WriteNumber("targetCages", level.TargetCages);
        json.WriteNumber("targetBombs", level.TargetBombs);
        json.WriteNumber("starsEarned", level.stars);
        json.WriteStartArray("goals");
        foreach (var slot in level.ingrTarget)
        {
            json.WriteNumberValue(slot.count);
        }

        json.WriteEndArray();
        json.WriteStartArray("events");
        foreach (var moment in events)
        {
            json.WriteStringValue(moment);
        }

        json.WriteEndArray();
        json.WriteStartArray("cells");
        // Cells go out row by row, so the cell at col,row has index row * maxCols + col. With 9
        // columns, cell 2,1 is entry 11.
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
            {
                WriteCell(json, level.GetSquare(col, row), col, row);
            }
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// A missing square is written as type NONE with no layers, cageHP 0 and a null dot. Skipping
    /// it would shift the index of every later cell.
    /// </summary>
    private static void WriteCell(Utf8JsonWriter json, Square? cell, int col, int row)
    {
        json.WriteStartObject();
        json.WriteNumber("col", col);
        json.WriteNumber("row", row);
        json.WriteString("type", (cell?.type ?? SquareTypes.NONE).ToString());
        json.WriteStartArray("layers");
        foreach (var layer in cell?.block ?? [])
        {
            // A layer without a Square component has no type to report and is left out, so the
            // array can be shorter than the block list.
            if (layer.GetComponent<Square>() is { } kind)
            {
                json.WriteStringValue(kind.type.ToString());
            }
        }

        json.WriteEndArray();
        json.WriteNumber("cageHP", cell?.cageHP ?? 0);
        if (cell?.item is { } dot)
        {
            json.WriteStartObject("dot");
            json.WriteNumber("color", dot.COLOR);
            json.WriteString("type", dot.CurrentType.ToString());
            json.WriteEndObject();
        }
        else
        {
            // An explicit null gives every cell the same set of keys.
            json.WriteNull("dot");
        }

        json.WriteEndObject();
    }
}
