namespace Pellora.Engine.Tests.Storage;

/// <summary>A fresh folder per test for a settings store, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pellora-settings-").FullName;

    public string Database => File("settings.db");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
