using System.Numerics;
using Pellora.Game.scene;

namespace Pellora.Desktop.Art;

/// <summary>
/// The map's scenery, a few small pieces per theme that every section shares, and the marks on the
/// surround. A piece stands on its soft shadow near the bottom of its square and keeps within 0.7
/// units of the middle, which the spots' clearances from the path and the coins allow for.
/// </summary>
internal static partial class MapSceneryArt
{
    private const float Units = 1.6f;
    private const float Detail = 64f;

    private static readonly Vector4 Shadow = new(0.1f, 0.12f, 0.2f, 0.24f);

    public static IEnumerable<ArtPiece> All()
    {
        var painters = Painters();
        for (var theme = 0; theme < MapThemes.Count; theme++)
        {
            for (var kind = 0; kind < MapThemes.SceneryKinds; kind++)
            {
                yield return ArtPiece.Square(MapThemes.Scenery(theme, kind), Units, Detail, painters[theme][kind]);
            }
        }

        yield return ArtPiece.Square("map/accent/dot", 0.5f, Detail, k => k.Fill(Sdf.Circle(0f, 0f, 0.09f), Ink.White, 0.03f));
        yield return ArtPiece.Square("map/accent/wave", 0.8f, Detail, Wave);
        yield return ArtPiece.Square("map/accent/twinkle", 0.5f, Detail, k => Twinkle(k, 0f, 0f, 0.2f, Ink.White));
        yield return ArtPiece.Square("map/accent/bubble", 0.5f, Detail, k =>
        {
            k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.14f), 0.03f), Ink.White);
            k.Fill(Sdf.Circle(-0.05f, 0.05f, 0.03f), Ink.White);
        });
        yield return ArtPiece.Square("map/accent/flake", 0.5f, Detail, Flake);
    }

    /// <summary>Each theme's pieces, largest first, in theme order.</summary>
    private static Action<ArtCanvas>[][] Painters() =>
    [
        [Lollipop, Puff, Cairn],
        [SnowyPine, Snowman, SnowRock],
        [Palm, Parasol, Shells],
        [Planet, Rocket, Stars],
        [Coral, Fish, Bubbles],
        [Lamp, PottedPlant, Rug],
        [Bookshelf, BookStack, OpenBook],
        [Microscope, Flask, TestTubes],
        [Tent, Balloons, Pedestal],
        [Tree, Camp, Campfire],
        [Tower, Plane, Cones],
        [Totem, Hut, Drum],
        [Pumpkin, Ghost, Gravestone],
        [XmasTree, Presents, CandyCane],
    ];

    private static void Ground(ArtCanvas k, float halfWidth, float y = -0.58f) =>
        k.Fill(Sdf.Ellipse(0.05f, y, halfWidth, halfWidth * 0.3f), Shadow, 0.06f);

    private static Paint Fade(string top, string bottom, float yTop, float yBottom) => Ink.Vertical(Ink.Hex(top), Ink.Hex(bottom), yTop, yBottom);

    private static Shape Tri(float x0, float y0, float x1, float y1, float x2, float y2) => Sdf.Polygon([new(x0, y0), new(x1, y1), new(x2, y2)]);

    /// <summary>One soft highlight, top left, as every object wears.</summary>
    private static void Shine(ArtCanvas k, float x, float y, float r) => k.Fill(Sdf.Circle(x, y, r), Ink.White.Alpha(0.35f), r * 0.5f);

    private static void Twinkle(ArtCanvas k, float x, float y, float r, Vector4 colour)
    {
        k.Fill(Sdf.Circle(x, y, r * 0.9f), colour.Alpha(0.25f), r * 0.5f);
        k.Fill(Sdf.Star(x, y, r, r * 0.28f, 4), colour);
    }

    private static void Wave(ArtCanvas k)
    {
        k.Fill(Sdf.Arc(-0.08f, 0f, 0.16f, 30f, 150f, 0.03f), Ink.White, 0.01f);
        k.Fill(Sdf.Arc(0.2f, -0.08f, 0.12f, 30f, 150f, 0.026f), Ink.White.Alpha(0.75f), 0.01f);
    }

    private static void Flake(ArtCanvas k)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f + MathF.PI / 2f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.17f;
            k.Fill(Sdf.Capsule(-d, d, 0.022f), Ink.White);
        }

        k.Fill(Sdf.Circle(0f, 0f, 0.04f), Ink.White);
    }
}
