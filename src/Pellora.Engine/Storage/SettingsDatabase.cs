using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellora.Engine.Storage;

/// <summary>Opens the settings file of a folder; a damaged file is set aside and never loaded as garbage.</summary>
internal static class SettingsDatabase
{
    private const string FileName = "settings.db";
    private const int SqlitePermission = 3;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCannotOpen = 14;
    private const int SqliteNotADatabase = 26;
    private static readonly string[] SideFiles = ["-wal", "-shm"];

    /// <summary>
    /// Returns the open connection with the saved values loaded. When the file was damaged,
    /// <paramref name="recovered"/> is set: the values are what could be taken from it, and the new file
    /// does not hold them yet.
    /// </summary>
    public static SqliteConnection Open(string folder, SettingsMap values, Action<string> log, out bool recovered)
    {
        var path = Path.Combine(CreateFolder(folder), FileName);
        try
        {
            var connection = TryOpenSound(path, values, log, out var damage);
            recovered = connection is null;
            if (connection is not null)
            {
                return connection;
            }

            values.Clear();
            var kept = MoveAside(path);
            SettingsRows.Salvage(kept, values, log);
            connection = OpenConfigured(path);
            var count = values.Count == 1 ? "1 key" : $"{values.Count} keys";
            log($"Settings store was damaged ({damage}); recovered {count}, the damaged file is kept as {kept}.");
            return connection;
        }
        catch (SqliteException e)
        {
            throw new IOException($"The settings store '{path}' cannot be used: {e.Message}", e);
        }
    }

    /// <summary>
    /// A file can open and read well yet refuse every write (read-only, on a full disk): a row
    /// written and taken back in one committed transaction shows it before the game relies on it,
    /// and leaves the settings as they were.
    /// </summary>
    public static void ProveWritable(SqliteConnection connection, SettingsWriter writer)
    {
        try
        {
            writer.Probe();
        }
        catch (SqliteException e) when (IsRefusedWrite(e))
        {
            throw new IOException($"The settings store '{connection.DataSource}' cannot be written: {e.Message}", e);
        }
    }

    /// <summary>Whether the disk, not the statement, refused the write, so it may well go through later.</summary>
    public static bool IsRefusedWrite(SqliteException e) =>
        (e.SqliteErrorCode & 0xff) is SqlitePermission or SqliteReadOnly or SqliteIoError or SqliteFull or SqliteCannotOpen;

    private static string CreateFolder(string folder)
    {
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The settings folder '{folder}' cannot be used: {e.Message}", e);
        }
    }

    private static SqliteConnection? TryOpenSound(string path, SettingsMap values, Action<string> log, out string damage)
    {
        var connection = SettingsConnection.Open(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            damage = Convert.ToString(SettingsConnection.Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture) ?? "";
            if (damage == "ok")
            {
                Configure(connection);
                SettingsRows.Load(connection, values, log);
                return connection;
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            damage = e.Message.TrimEnd('.');
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        damage = damage.ReplaceLineEndings(" ");
        connection.Dispose();
        return null;
    }

    private static SqliteConnection OpenConfigured(string path)
    {
        var connection = SettingsConnection.Open(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Configure(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // WAL: a save is appended to the log with its commit record last, so a save cut short by a kill is
    // simply absent on the next start and the previous one stands. FULL: the log reaches the disk at every
    // commit, so a save that returned survives a killed process and also a power cut or a device crash.
    private static void Configure(SqliteConnection connection) => SettingsConnection.Execute(
        connection,
        "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; " +
        "CREATE TABLE IF NOT EXISTS settings (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value TEXT NOT NULL) WITHOUT ROWID");

    // The damaged file is the player's data and may still hold more than could be read here; it is kept
    // for support together with its log, which names it so that the pair still opens as one database.
    private static string MoveAside(string path)
    {
        var kept = Enumerable.Range(1, int.MaxValue - 1)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !File.Exists(name) && SideFiles.All(side => !File.Exists(name + side)));
        File.Move(path, kept);
        foreach (var side in SideFiles.Where(side => File.Exists(path + side)))
        {
            File.Move(path + side, kept + side);
        }

        return kept;
    }
}
