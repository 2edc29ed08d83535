/*
 * Reads the reference lists of the compiled assemblies by reflection, so a forbidden dependency
 * fails a test run without a window having to be opened.
 */
namespace Pellora.Game.Tests.Architecture;

/// <summary>The game runs headless: neither the engine nor the game may reach for the window library.</summary>
public class LayeringTests
{
    [Theory]
    [InlineData(typeof(Engine.Scene.World))]
    [InlineData(typeof(board.LevelManager))]
    public void The_assembly_references_no_window_library(Type inAssembly)
    {
        var references = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();

        Assert.DoesNotContain(references, name => name.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
        // The comparison is case-sensitive so that the lower-case pellora prefix is refused while
        // Pellora.Engine, which the game builds on, passes.
        Assert.DoesNotContain(references, name => name.StartsWith("Pellora.Desktop", StringComparison.Ordinal) || name.StartsWith("pellora", StringComparison.Ordinal));
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        var references = typeof(Engine.Scene.World).Assembly.GetReferencedAssemblies().Select(a => a.Name);

        Assert.DoesNotContain("Pellora.Game", references);
    }
}
