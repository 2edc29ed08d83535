using System.Text.Json;

namespace Pellora.Game.online;

/// <summary>
/// The sign-in kept between runs, as the social network's and the backend's SDKs keep theirs on
/// the device: the account, its access token and the backend session. It lives in the profile
/// folder, readable by its owner alone, written whole through a temporary file; a file that cannot
/// be read counts as signed out, with a warning that never quotes its content.
/// </summary>
public sealed record SignInFile(string AccountId, string AccessToken, string UserId, string SessionToken)
{
    public const string FileName = "signin.json";

    public static SignInFile? Read(string? folder, Action<string> warn)
    {
        var path = folder is null ? null : Path.Combine(folder, FileName);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<SignInFile>(File.ReadAllText(path)) is { AccountId.Length: > 0, AccessToken.Length: > 0 } kept ? kept : throw new JsonException("fields are missing");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            warn($"the kept sign-in {path} was not read, the player is signed out ({error.GetType().Name})");
            return null;
        }
    }

    public void Write(string? folder)
    {
        if (folder is null)
        {
            return;
        }

        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(temporary, options))
        {
            JsonSerializer.Serialize(stream, this);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    public static void Delete(string? folder)
    {
        if (folder is not null)
        {
            File.Delete(Path.Combine(folder, FileName));
        }
    }
}
