using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Threading.Channels;
using Pellora.Engine.Platform;

namespace Pellora.Game.analytics;

/// <summary>
/// Analytics as a file of JSON lines, one whole event a line:
/// <c>{"time":"…","name":"level_start","parameters":{"level_name":"Level - 1","level":1}}</c>, a parameter
/// typed as a number written as one;
/// a user property is a line of its own, <c>{"time":"…","property":"Current_Level","value":"1"}</c>.
/// The frame only stamps the time and queues the call; a writer off the main thread formats each
/// line and appends it with one write, so a process ended mid-write can cut short only the last
/// line, never run two together. A file that cannot be written is warned of once and then done
/// without: the game never waits for, or stops over, its analytics.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Channel<Entry> queue = Channel.CreateUnbounded<Entry>(new UnboundedChannelOptions { SingleReader = true });
    private readonly string path;
    private readonly IClock clock;
    private readonly Action<string> warn;
    private readonly List<string>? recent;
    private readonly Task writer;
    private string? problem;
    private bool disposed;

    /// <param name="keepRecent">keep the lines written for <see cref="TakeRecent"/>, as tools that show them do.</param>
    public JsonLinesAnalyticsSink(string path, IClock clock, Action<string> warn, bool keepRecent = false)
    {
        this.path = path;
        this.clock = clock;
        this.warn = warn;
        recent = keepRecent ? [] : null;
        writer = Task.Run(WriteAll);
    }

    /// <summary>The caller hands the parameters over: they are formatted later, on the writer.</summary>
    public void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        ReportProblem();
        queue.Writer.TryWrite(new Entry(clock.Now, name, parameters, null, null));
    }

    public void UserProperty(string name, string value)
    {
        ReportProblem();
        queue.Writer.TryWrite(new Entry(clock.Now, name, null, value, null));
    }

    /// <summary>Waits until everything logged so far has been written.</summary>
    public void Flush()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (queue.Writer.TryWrite(new Entry(default, "", null, null, done)))
        {
            done.Task.Wait();
        }

        ReportProblem();
    }

    /// <summary>The lines written since the last call, oldest first, as they stand in the file.</summary>
    public IReadOnlyList<string> TakeRecent()
    {
        if (recent is null)
        {
            return [];
        }

        lock (recent)
        {
            var taken = recent.ToArray();
            recent.Clear();
            return taken;
        }
    }

    /// <summary>Writes what is still queued and closes the file; later calls are dropped.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        queue.Writer.TryComplete();
        writer.Wait();
        ReportProblem();
    }

    /// <summary>The writer cannot use the game's log, which belongs to the main thread, so its one warning waits here for the next call.</summary>
    private void ReportProblem()
    {
        if (Volatile.Read(ref problem) is { Length: > 0 } && Interlocked.Exchange(ref problem, "") is { Length: > 0 } text)
        {
            warn(text);
        }
    }

    private async Task WriteAll()
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        using var json = new Utf8JsonWriter(buffer, Options);
        FileStream? file = null;
        var failed = false;
        try
        {
            var reader = queue.Reader;
            while (await reader.WaitToReadAsync().ConfigureAwait(false))
            {
                while (reader.TryRead(out var entry))
                {
                    if (entry.Done is { } done)
                    {
                        done.SetResult();
                        continue;
                    }

                    buffer.ResetWrittenCount();
                    json.Reset();
                    try
                    {
                        Format(entry, json);
                    }
                    catch (ArgumentException)
                    {
                        // A text that is not valid UTF-16 cannot be written as JSON; that one call is dropped.
                        continue;
                    }

                    Keep(buffer.WrittenSpan);
                    buffer.Write("\n"u8);
                    if (failed)
                    {
                        continue;
                    }

                    try
                    {
                        file ??= Open();
                        file.Write(buffer.WrittenSpan);
                    }
                    catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                    {
                        failed = true;
                        Volatile.Write(ref problem, $"analytics: {path} cannot be written ({error.Message}); this run's events are not kept");
                        file?.Dispose();
                        file = null;
                    }
                }
            }
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>
    /// Appends without a buffer of its own, so each line reaches the file in the one write it is
    /// given. A line cut short by an earlier run is ended first, so it stays a line of its own.
    /// </summary>
    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var cut = false;
        if (File.Exists(path))
        {
            using var existing = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (existing.Length > 0)
            {
                existing.Seek(-1, SeekOrigin.End);
                cut = existing.ReadByte() != '\n';
            }
        }

        var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        if (cut)
        {
            file.Write("\n"u8);
        }

        return file;
    }

    private void Keep(ReadOnlySpan<byte> line)
    {
        if (recent is not null)
        {
            var text = System.Text.Encoding.UTF8.GetString(line);
            lock (recent)
            {
                recent.Add(text);
            }
        }
    }

    private static void Format(in Entry entry, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("time", Time(entry.Time));
        if (entry.Parameters is { } parameters)
        {
            json.WriteString("name", entry.Name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case int whole:
                        json.WriteNumber(key, whole);
                        break;
                    case float real:
                        json.WriteNumber(key, real);
                        break;
                    default:
                        json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                        break;
                }
            }

            json.WriteEndObject();
        }
        else
        {
            json.WriteString("property", entry.Name);
            json.WriteString("value", entry.Value);
        }

        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>The clock's local time with its offset from UTC, to the millisecond.</summary>
    private static string Time(DateTime time) =>
        new DateTimeOffset(time).ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);

    /// <summary>A call as the frame made it: an event (with parameters), a user property (with a value), or a flush marker.</summary>
    private readonly record struct Entry(DateTime Time, string Name, IReadOnlyList<KeyValuePair<string, object>>? Parameters, string? Value, TaskCompletionSource? Done);
}
