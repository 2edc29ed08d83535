using System.Text.Json;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>The "theme" and "dots" fields: the look the player has chosen, by name and by the number stored.</summary>
public static partial class GameStateJson
{
    private static void WriteThemes(Utf8JsonWriter json, World world)
    {
        var stored = world.Store.GetInt("GameTheme");
        json.WriteStartObject("theme");
        json.WriteString("name", SelectObjects.NameOf(stored));
        json.WriteNumber("number", stored);
        json.WriteEndObject();

        var style = SelectedDots.Chosen(world.Store, DotStyles.Names.Length);
        json.WriteStartObject("dots");
        json.WriteString("name", DotStyles.Names[style]);
        json.WriteNumber("index", world.Store.GetInt("GameSpots", SelectedDots.DefaultStyle));
        json.WriteEndObject();
    }
}
