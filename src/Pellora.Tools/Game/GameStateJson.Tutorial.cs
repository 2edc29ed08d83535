/*
 * Adds a "tutorial" object to the state JSON while the static Help instance belongs to the world
 * being written, and no key at all otherwise. WriteTutorial reads its values straight from that
 * instance and passes the cell lists to WriteCells, which turns them into arrays of the "col,row"
 * texts that Cell makes. The hand's path uses the same texts but is put in order first.
 */
using System.Globalization;
using System.Text.Json;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;

namespace Pellora.Tools.Game;

/// <summary>The tutorial as a script sees it: the step showing, its lit and chain cells, the hand's path and the intro popup.</summary>
public static partial class GameStateJson
{
    private static void WriteTutorial(Utf8JsonWriter json, World world)
    {
        // Help is reached statically, so without the world check a session could report the
        // tutorial of another world.
        if (Help.instance is not { } help || help.World != world)
        {
            return;
        }

        json.WriteStartObject("tutorial");
        json.WriteBoolean("showing", help.help);
        json.WriteNumber("step", help.step);
        json.WriteNumber("gamePlayTutStep", help.gamePlayTutStep);
        json.WriteBoolean("helpBooster", help.helpBooster);
        json.WriteString("lesson", help.lesson?.Resource);
        WriteCells(json, "lit", help.extraObj);
        WriteCells(json, "chain", help.itemObj);
        json.WriteNumber("totalHelpChain", LevelManager.Instance?.totalHelpChain ?? 0);
        json.WriteString("strip", help.stripObj is { } strip ? Cell(strip) : null);
        json.WriteBoolean("backdrop", help.blackBackground?.ActiveSelf == true);
        json.WriteBoolean("boosterBackdrop", help.blackBoosterBackground?.ActiveSelf == true);
        json.WriteString("text", help.tutorialDescription is { } text && text.gameObject.ActiveInHierarchy ? text.text : null);
        json.WriteStartArray("hand");
        // A number in handPattern is the rank of the itemObj cell at the same index: ranks 2, 0, 1
        // for cells A, B, C give B, C, A. Zip would silently drop the extra entries of a longer
        // list, so unequal counts leave the array empty.
        if (help.hand is { ActiveSelf: true } && help.handPattern.Count == help.itemObj.Count)
        {
            // The cells the hand passes over, in its order.
            foreach (var cell in help.itemObj.Zip(help.handPattern).OrderBy(pair => pair.Second).Select(pair => pair.First))
            {
                json.WriteStringValue(Cell(cell));
            }
        }

        json.WriteEndArray();
        json.WriteString("popup", help.current is { ActiveSelf: true } ? help.presentAnimation.ToString() : null);
        json.WriteEndObject();
    }

    private static void WriteCells(Utf8JsonWriter json, string name, List<Square> cells)
    {
        json.WriteStartArray(name);
        foreach (var cell in cells)
        {
            json.WriteStringValue(Cell(cell));
        }

        json.WriteEndArray();
    }

    private static string Cell(Square cell) => string.Create(CultureInfo.InvariantCulture, $"{cell.col},{cell.row}");
}
