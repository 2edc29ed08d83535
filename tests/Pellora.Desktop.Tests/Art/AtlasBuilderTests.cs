/*
 * Checks that AtlasBuilder paints separate pages correctly through one reused buffer, and that an
 * error while painting reaches the caller. Solid makes single-colour pieces and Pixel reads single
 * pixels back, so a page's content can be judged from a few points.
 */
using System.Numerics;
using Pellora.Desktop.Art;

namespace Pellora.Desktop.Tests.Art;

public sealed class AtlasBuilderTests
{
    [Fact]
    public void EachPageHoldsOnlyItsOwnPiecesThoughAllArePaintedInOneBuffer()
    {
        // Too tall to share a page: the second lands on a page of its own, painted where the first was.
        var wide = Solid("wide", 1500, new Vector4(1f, 0f, 0f, 1f));
        var narrow = Solid("narrow", 600, new Vector4(0f, 0f, 1f, 1f));
        var builder = AtlasBuilder.Start([wide, narrow]);
        var pages = new List<(byte[] Buffer, byte[] Pixels)>();

        // The buffer is overwritten by the next page, so the slice copies the pixels out while
        // they are valid. The buffer itself is kept only to compare identity.
        builder.Take((_, rgba, height) => pages.Add((rgba, rgba[..(AtlasBuilder.PageWidth * height * 4)])));

        Assert.Equal(2, pages.Count);
        Assert.Same(pages[0].Buffer, pages[1].Buffer);
        Assert.Equal([255, 0, 0, 255], Pixel(pages[builder.Placements[0].Page].Pixels, 1000, 100));
        Assert.Equal([0, 0, 255, 255], Pixel(pages[builder.Placements[1].Page].Pixels, 100, 100));
        // X 1000 lies within the 1500-wide red piece but beyond the 600-wide blue one. Zero alpha
        // there shows that no red was left behind from the first page.
        Assert.Equal(0, Pixel(pages[builder.Placements[1].Page].Pixels, 1000, 100)[3]);
    }

    [Fact]
    public void AFailedPictureFailsTheLoadInsteadOfHangingIt()
    {
        var broken = new ArtPiece("broken", 8, 8, 8f, _ => throw new InvalidOperationException("no paint"));

        // Start and Take run inside the same recorded call, so the test holds whichever of them
        // throws. Flatten finds the painter's exception however deeply it is nested.
        var fault = Assert.IsType<AggregateException>(Record.Exception(() => AtlasBuilder.Start([broken]).Take((_, _, _) => { })));

        Assert.Contains(fault.Flatten().InnerExceptions, e => e.Message == "no paint");
    }

    private static ArtPiece Solid(string name, int width, Vector4 colour) =>
        new(name, width, 1500, 100f, canvas => canvas.Fill(_ => -1f, colour));

    /// <summary>
    /// Pixels are four bytes each, stored row by row across the full page width.
    /// </summary>
    private static byte[] Pixel(byte[] page, int x, int y) => page.AsSpan((y * AtlasBuilder.PageWidth + x) * 4, 4).ToArray();
}
