using System.Text.Json;

namespace Pellora.Game.online;

/// <summary>
/// The play-games service of a desktop: the achievements unlocked are kept in a file in the
/// profile folder (in memory without one), written whole through a temporary file. A file that
/// cannot be read is set aside with a warning and the achievements start again empty.
/// </summary>
public sealed class LocalPlayGames(string? folder, Action<string> warn) : IPlayGames
{
    public const string FileName = "achievements.json";

    private readonly SortedSet<string> unlocked = Read(folder, warn);

    public bool IsAuthenticated { get; private set; }

    public IReadOnlyCollection<string> Unlocked => unlocked;

    public void Authenticate(Action<bool> done)
    {
        IsAuthenticated = true;
        done(true);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? done)
    {
        if (!IsAuthenticated)
        {
            done?.Invoke(false);
            return;
        }

        if (percent >= 100 && unlocked.Add(achievementId) && folder is not null)
        {
            var path = Path.Combine(folder, FileName);
            File.WriteAllText(path + ".tmp", JsonSerializer.Serialize(unlocked));
            File.Move(path + ".tmp", path, overwrite: true);
        }

        done?.Invoke(true);
    }

    private static SortedSet<string> Read(string? folder, Action<string> warn)
    {
        var path = folder is null ? null : Path.Combine(folder, FileName);
        if (path is null || !File.Exists(path))
        {
            return new(StringComparer.Ordinal);
        }

        try
        {
            return new(JsonSerializer.Deserialize<string[]>(File.ReadAllText(path)) ?? [], StringComparer.Ordinal);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            warn($"achievements {path} not read, set aside as {path}.bad: {error.Message}");
            File.Move(path, path + ".bad", overwrite: true);
            return new(StringComparer.Ordinal);
        }
    }
}
