namespace Pellora.Engine.Storage;

/// <summary>
/// Keeps a profile to one running game. Two games on one profile would each save over the other's
/// writes, so the second is turned away. The lock is the operating system's lock on the
/// <c>lock</c> file in the profile folder: it goes with the process, so a game that is killed or
/// crashes never leaves its profile locked.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "lock";

    private readonly FileStream file;

    private ProfileLock(FileStream file) => this.file = file;

    /// <returns>null when another game holds the profile.</returns>
    /// <exception cref="IOException">The folder cannot be made or the lock file cannot be opened for another reason.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the lock file may not be written.</exception>
    public static ProfileLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
