namespace Pellora.Tools.Tests;

/// <summary>The checkout the tests were built from, for files that are not copied beside them.</summary>
internal static class SourceTree
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Pellora.sln")))
        {
            dir = dir.Parent!;
        }

        return dir.FullName;
    }
}
