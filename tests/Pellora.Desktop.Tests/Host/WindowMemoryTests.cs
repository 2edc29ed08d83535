/*
 * Saves a window's size and full-screen flag to a temporary folder and loads them back, then
 * checks that Load gives null when the file is absent or cannot be read.
 */
using Pellora.Desktop.Host;
using Pellora.Engine.Input;

namespace Pellora.Desktop.Tests.Host;

public sealed class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every theory row, so each case starts with an empty folder of
    /// its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-window-memory-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(400, 900, true)]
    public void The_window_opens_as_it_was_left(int width, int height, bool fullScreen)
    {
        Assert.True(new WindowMemory(new ScreenSize(width, height), fullScreen).Save(folder, out var error), error);

        Assert.Equal(new WindowMemory(new ScreenSize(width, height), fullScreen), WindowMemory.Load(folder));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("size 10x10\nfullscreen 1\n")]
    [InlineData("size wide\n")]
    [InlineData("\0\u0001binary")]
    public void A_missing_or_unreadable_file_leaves_the_default_window(string? text)
    {
        // Null means no file at all: the write is skipped and Load looks in an empty folder.
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(folder, WindowMemory.FileName), text);
        }

        Assert.Null(WindowMemory.Load(folder));
    }
}
