using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Pellora.Tools.Game;

/// <summary>
/// Prints the states of a game run so that any JSON reader takes the output: with --json one
/// compact object a line, as it happens; otherwise one indented document when the run ends, the
/// state itself, or the list of them when dump lines printed more than one.
/// </summary>
public sealed class StatePrinter(TextWriter output, bool lines)
{
    private readonly List<string> held = [];

    public void Print(GameSession session)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = !lines }))
        {
            GameStateJson.Write(json, session);
        }

        var state = Encoding.UTF8.GetString(buffer.WrittenSpan);
        if (lines)
        {
            output.WriteLine(state);
        }
        else
        {
            held.Add(state);
        }
    }

    /// <summary>Writes what was held back; called once, however the run ended.</summary>
    public void Finish()
    {
        if (held.Count == 1)
        {
            output.WriteLine(held[0]);
        }
        else if (held.Count > 1)
        {
            output.WriteLine("[\n" + string.Join(",\n", held) + "\n]");
        }

        held.Clear();
    }
}
