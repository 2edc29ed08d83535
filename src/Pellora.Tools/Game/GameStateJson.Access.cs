/*
 * Writes the "keyboard" object of the state, with a "cursor" and a "focus" entry that are each
 * null when there is nothing to show. The cursor comes from the level passed in, the focus from
 * the KeyFocus singleton, and each counts only when it belongs to the world being written.
 */
using System.Text.Json;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>Where the keyboard is: the board's cursor while it is shown, and the button or coin in the focus ring.</summary>
public static partial class GameStateJson
{
    private static void WriteKeyboard(Utf8JsonWriter json, World world, LevelManager? level)
    {
        json.WriteStartObject("keyboard");
        if (level is { CursorShown: true } && level.World == world)
        {
            json.WriteStartObject("cursor");
            json.WriteNumber("col", level.cursorCol);
            json.WriteNumber("row", level.cursorRow);
            json.WriteEndObject();
        }
        else
        {
            json.WriteNull("cursor");
        }

        // A focus ring left by another world is treated as no focus, so it takes the default
        // branch.
        switch (KeyFocus.Instance is { } focus && focus.World == world ? focus.Focused : null)
        {
            case UiButton button:
                json.WriteStartObject("focus");
                json.WriteString("name", button.gameObject.Name);
                json.WriteString("handler", button.handler);
                json.WriteEndObject();
                break;
            // A coin is told apart by its level number, where a button gives its handler.
            case LevelButton coin:
                json.WriteStartObject("focus");
                json.WriteString("name", coin.gameObject.Name);
                json.WriteNumber("level", coin.level);
                json.WriteEndObject();
                break;
            // Covers an empty ring as well as a focused object of another type.
            default:
                json.WriteNull("focus");
                break;
        }

        json.WriteEndObject();
    }
}
