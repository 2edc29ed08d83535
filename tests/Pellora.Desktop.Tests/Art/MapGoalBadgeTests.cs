using System.Numerics;
using Pellora.Desktop.Art;

namespace Pellora.Desktop.Tests.Art;

/// <summary>A coin's goal badge must say the level's goal: the ingredient goal an acorn, the coloured-dots goal dots.</summary>
public sealed class MapGoalBadgeTests
{
    private static readonly Vector4 Acorn = Ink.Hex("#B7793E");
    private static readonly Vector4 BlueDot = Ink.Hex("#4AA3E8");

    [Theory]
    [InlineData("map/goal/collect", true, false)]
    [InlineData("map/goal/items", false, true)]
    public void EachGoalBadgeDrawsItsOwnGoal(string name, bool acorn, bool dots)
    {
        var piece = MapArt.All().Single(p => p.Name == name);
        var store = new Vector4[piece.Width * piece.Height];
        piece.Paint(new ArtCanvas(piece.Width, piece.Height, piece.PixelsPerUnit, store));

        Assert.Equal(acorn, store.Any(p => Near(p, Acorn)));
        Assert.Equal(dots, store.Any(p => Near(p, BlueDot)));
    }

    // Stored premultiplied: a fully covered pixel holds the colour itself.
    private static bool Near(Vector4 p, Vector4 colour) => p.W > 0.99f && Vector3.Distance(new Vector3(p.X, p.Y, p.Z), new Vector3(colour.X, colour.Y, colour.Z)) < 0.02f;
}
