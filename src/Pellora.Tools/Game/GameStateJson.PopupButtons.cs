using System.Text.Json;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

public static partial class GameStateJson
{
    /// <summary>
    /// The handlers of each shown popup's shown buttons, in the order press POPUP HANDLER N counts
    /// them, so a script's author sees what can be pressed without reading the scene.
    /// </summary>
    private static void WritePopupButtons(Utf8JsonWriter json, GameSession session)
    {
        json.WriteStartObject("popupButtons");
        var buttons = new List<UiButton>();
        foreach (var name in session.Popups)
        {
            if (session.PopupRoot?.Find(name) is not { } popup)
            {
                continue;
            }

            buttons.Clear();
            LineRunner.CollectButtons(popup, buttons);
            json.WriteStartArray(name);
            foreach (var button in buttons)
            {
                json.WriteStringValue(button.handler);
            }

            json.WriteEndArray();
        }

        json.WriteEndObject();
    }
}
