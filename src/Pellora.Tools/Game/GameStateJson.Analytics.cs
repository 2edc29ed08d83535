using System.Text.Json;

namespace Pellora.Tools.Game;

public static partial class GameStateJson
{
    /// <summary>The analytics lines written since the last state, each the event object as it stands in the log file.</summary>
    private static void WriteAnalytics(Utf8JsonWriter json, GameSession session)
    {
        session.Analytics.Flush();
        json.WriteStartArray("analytics");
        foreach (var line in session.Analytics.TakeRecent())
        {
            json.WriteRawValue(line);
        }

        json.WriteEndArray();
    }
}
