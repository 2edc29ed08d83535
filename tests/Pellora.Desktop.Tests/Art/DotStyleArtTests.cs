using System.Numerics;
using Pellora.Desktop.Art;
using Pellora.Game.scene;

namespace Pellora.Desktop.Tests.Art;

/// <summary>The drawn dots of each style, seen as a player without colour vision or a greyscale screenshot sees them.</summary>
public sealed class DotStyleArtTests
{
    /// <summary>About a twentieth of the grey scale: enough to tell two dots apart at a glance.</summary>
    private const float Apart = 0.05f;

    private static readonly Dictionary<string, ArtPiece> Pieces = DotArt.All().ToDictionary(p => p.Name);

    public static TheoryData<string> Styles => [.. DotStyles.Names];

    [Theory]
    [MemberData(nameof(Styles))]
    public void SixDotsOfAStyleAreApartInGrey(string style)
    {
        var grey = Enumerable.Range(0, DotPalette.Colours).Select(c => MeanGrey(Pieces[$"dot/{style}/{c}"])).ToArray();

        for (var a = 0; a < grey.Length; a++)
        {
            for (var b = a + 1; b < grey.Length; b++)
            {
                Assert.True(MathF.Abs(grey[a] - grey[b]) >= Apart, $"{style}: colours {a} and {b} are {grey[a]:0.000} and {grey[b]:0.000} in grey");
            }
        }
    }

    [Theory]
    [InlineData("dot")]
    [InlineData("dotSel")]
    [InlineData("dotBomb")]
    [InlineData("package")]
    public void EveryStyleDrawsItsOwnPictures(string kind)
    {
        for (var c = 0; c < DotPalette.Colours; c++)
        {
            var drawn = DotStyles.Names.Select(style => Pixels(Pieces[$"{kind}/{style}/{c}"])).ToArray();
            for (var a = 0; a < drawn.Length; a++)
            {
                for (var b = a + 1; b < drawn.Length; b++)
                {
                    Assert.True(Difference(drawn[a], drawn[b]) > 0.02f, $"{kind} {c}: {DotStyles.Names[a]} and {DotStyles.Names[b]} look the same");
                }
            }
        }
    }

    [Fact]
    public void SereneDotsHaveADarkerRimThanTheirMiddle()
    {
        foreach (var c in Enumerable.Range(0, DotPalette.Colours))
        {
            var piece = Pieces[$"dot/Serene/{c}"];
            var pixels = Pixels(piece);
            var middle = Grey(At(pixels, piece, 0f, 0f));
            var rim = Grey(At(pixels, piece, DotSurface.Radius - 0.014f, 0f));
            Assert.True(middle - rim > 0.1f, $"Serene {c}: rim {rim:0.000} against middle {middle:0.000}");
        }
    }

    private static Vector4[] Pixels(ArtPiece piece)
    {
        var store = new Vector4[piece.Width * piece.Height];
        piece.Paint(new ArtCanvas(piece.Width, piece.Height, piece.PixelsPerUnit, store));
        return store;
    }

    /// <summary>The grey of the picture's covered pixels, each counted by how much it covers.</summary>
    private static float MeanGrey(ArtPiece piece)
    {
        float grey = 0f, cover = 0f;
        foreach (var p in Pixels(piece))
        {
            // Premultiplied: the grey of the stored colour is already weighted by its cover.
            grey += Grey(p);
            cover += p.W;
        }

        return grey / cover;
    }

    private static float Grey(Vector4 p) => (0.299f * p.X) + (0.587f * p.Y) + (0.114f * p.Z);

    private static float Difference(Vector4[] a, Vector4[] b)
    {
        var sum = 0f;
        for (var i = 0; i < a.Length; i++)
        {
            sum += Vector4.Distance(a[i], b[i]);
        }

        return sum / a.Length;
    }

    /// <summary>The pixel under a point given in the picture's units from its centre, y up.</summary>
    private static Vector4 At(Vector4[] pixels, ArtPiece piece, float x, float y)
    {
        var col = (int)((x * piece.PixelsPerUnit) + (piece.Width / 2f));
        var row = (int)((piece.Height / 2f) - (y * piece.PixelsPerUnit));
        return pixels[(row * piece.Width) + col];
    }
}
