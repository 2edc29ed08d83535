/*
 * Writes the log's summary as a single JSON line for other programs to read. Write builds the
 * whole object in memory and sends it to the text writer in one go, calling WriteFunnel for the
 * overall figures, which in turn calls itself once for each level.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pellora.Tools.Analytics;

/// <summary>The summary of pellora analytics --json, as one JSON object on one line.</summary>
public static class AnalyticsJson
{
    public static void Write(TextWriter output, string path, AnalyticsLog log, AnalyticsSummary summary)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("file", path);
            json.WriteNumber("events", summary.EventCount);
            json.WriteNumber("skipped", log.Skipped.Count);
            json.WriteStartArray("names");
            foreach (var (name, count) in summary.Names)
            {
                json.WriteStartObject();
                json.WriteString("name", name);
                json.WriteNumber("count", count);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WritePropertyName("funnel");
            WriteFunnel(json, summary.Total, summary.Levels);
            json.WriteStartObject("properties");
            foreach (var (name, value) in log.Properties)
            {
                json.WriteString(name, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    /// <summary>
    /// Only the overall call passes levels. The calls for single levels leave it null, which ends
    /// the recursion after one step and gives them no "levels" array. The overall funnel has no
    /// level number, so it gets no "level" key.
    /// </summary>
    private static void WriteFunnel(Utf8JsonWriter json, LevelFunnel funnel, IReadOnlyList<LevelFunnel>? levels = null)
    {
        json.WriteStartObject();
        if (funnel.Level is { } level)
        {
            json.WriteNumber("level", level);
        }

        json.WriteNumber("starts", funnel.Starts);
        json.WriteNumber("wins", funnel.Wins);
        json.WriteNumber("losses", funnel.Losses);
        // The key is present either way: 2 wins in 3 starts give 0.6667, and no starts give null
        // rather than 0.
        if (funnel.WinRate is { } rate)
        {
            json.WriteNumber("winRate", Math.Round(rate, 4));
        }
        else
        {
            json.WriteNull("winRate");
        }

        if (levels is not null)
        {
            json.WriteStartArray("levels");
            foreach (var each in levels)
            {
                WriteFunnel(json, each);
            }

            json.WriteEndArray();
        }

        json.WriteEndObject();
    }
}
