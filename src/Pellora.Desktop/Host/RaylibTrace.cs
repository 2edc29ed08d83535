using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pellora.Engine.Logging;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// The window library's own messages go into the game's log rather than straight to the terminal:
/// its information lines land in the log file, its warnings and errors show as the game's do
/// (but for its audio warnings, below).
/// </summary>
internal static unsafe class RaylibTrace
{
    // The library's callback carries no object of ours; there is one log a process.
    private static GameLog? target;

    public static void Into(GameLog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        if (target is not { } log)
        {
            return;
        }

        Write(log, (TraceLogLevel)level, "raylib: " + Logging.GetLogMessage((nint)text, (nint)args));
    }

    /// <summary>
    /// A machine without a sound card is common and costs the player nothing but the sound, which
    /// the game's own line in the log says; the library's audio warnings go to the log alone.
    /// </summary>
    internal static void Write(GameLog log, TraceLogLevel level, string line)
    {
        switch (level)
        {
            case TraceLogLevel.Warning when line.StartsWith("raylib: AUDIO:", StringComparison.Ordinal):
                log.Info(line);
                break;
            case TraceLogLevel.Warning:
                log.Warning(line);
                break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                log.Error(line);
                break;
            default:
                log.Info(line);
                break;
        }
    }
}
