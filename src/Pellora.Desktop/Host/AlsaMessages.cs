using System.Runtime.InteropServices;
using Pellora.Engine.Logging;

namespace Pellora.Desktop.Host;

/// <summary>
/// The Linux sound library writes its complaints (no sound card, a missing configuration) straight
/// to standard error while the sound device is looked for; they go into the log file instead,
/// where the game's own warning says what the player needs to know.
/// </summary>
internal static unsafe class AlsaMessages
{
    // The library's handler carries no object of ours; there is one log a process.
    private static GameLog? target;

    public static void Into(GameLog log)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        target = log;
        ((delegate* unmanaged<delegate* unmanaged<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnError);
    }

    /// <summary>Takes the fixed arguments of the library's variadic handler; the message's own arguments are left unread.</summary>
    [UnmanagedCallersOnly]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        target?.Info($"alsa: {Marshal.PtrToStringUTF8((nint)function)}: {Marshal.PtrToStringUTF8((nint)format)} (error {error})");
    }
}
