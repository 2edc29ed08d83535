using System.Runtime.InteropServices;

namespace Pellora.Desktop.Host;

/// <summary>
/// The C allocator keeps what the window and graphics libraries freed during start-up (decoded
/// fonts, upload copies) for later use; a game that allocates little after start-up never reuses
/// it, so it is handed back to the system once.
/// </summary>
internal static partial class NativeMemory
{
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = MallocTrim(0);
            }
            catch (EntryPointNotFoundException)
            {
                // Another C library than glibc: nothing to hand back this way.
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
