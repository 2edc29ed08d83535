/*
 * Builds the list of map pictures: first the section and scenery pieces, then the coins, markers
 * and buttons painted here, and last one badge per goal. All pairs each name with a size, a pixel
 * density and a painting method, and the lambdas for coins and badges bind the colours or symbol
 * that vary. Painters draw around a centred origin with y up, layering from shadow to highlight,
 * so reordering Fill calls changes what is hidden. Badge paints a common disc and then hands the
 * canvas to one of the symbols listed by Badges.
 */
using System.Numerics;
using Pellora.Game.scene;

namespace Pellora.Desktop.Art;

/// <summary>
/// The map's pictures: the sections and their scenery, gold coins (stone while closed), stars, the padlock, the goal
/// badges, the current level's pin and ring, the chest, the "coming soon" sign and the relocate
/// button. Coin pieces are in the coin's own units, where the coin is two across.
/// </summary>
internal static class MapArt
{
    /// <summary>
    /// Pixels per unit for the coin-sized pieces. Stars, the padlock and goal badges use one and a
    /// half times this, 96, because they are smaller and need finer edges.
    /// </summary>
    private const float Detail = 64f;

    private static readonly Vector4 Shadow = new(0.12f, 0.2f, 0.08f, 0.3f);

    public static IEnumerable<ArtPiece> All()
    {
        foreach (var piece in MapSectionArt.All().Concat(MapSceneryArt.All()))
        {
            yield return piece;
        }

        // The picture is 2.3 across for a coin of 2, leaving 0.15 on each side; the shadow reaches
        // down to -1.12, inside the edge at -1.15.
        yield return ArtPiece.Square("map/coin", 2.3f, Detail, k => Coin(k, "#FFC94A", "#D98A1E", "#FFE88A", "#F5BC3E", "#DD9424"));
        yield return ArtPiece.Square("map/coinLocked", 2.3f, Detail, k => Coin(k, "#B9C0D0", "#858EA4", "#D5DAE5", "#AEB5C6", "#8E97AB"));
        yield return ArtPiece.Square("map/star", 0.9f, Detail * 1.5f, Star);
        yield return ArtPiece.Square("map/lock", 0.9f, Detail * 1.5f, Padlock);
        yield return ArtPiece.Square("map/ring", 3f, Detail, Ring);
        // Pixel sizes are whole numbers and the cast rounds down: 1.3 by 1.7 units at 64 pixels
        // becomes 83 by 108.
        yield return new ArtPiece("map/pin", (int)(1.3f * Detail), (int)(1.7f * Detail), Detail, Pin);
        yield return new ArtPiece("map/chest", (int)(1.5f * 90f), (int)(1.2f * 90f), 90f, Chest);
        yield return new ArtPiece("map/sign", (int)(2.8f * 80f), (int)(1.7f * 80f), 80f, Sign);
        // The shapes are drawn in reference pixels rather than units, so the native size is set
        // separately, at 176 / 100 = 1.76.
        yield return ArtPiece.Square("map/relocate", 176f, 2f, Relocate) with { NativeSize = new Vector2(1.76f, 1.76f) };
        foreach (var (name, symbol) in Badges())
        {
            // The lambda keeps this iteration's symbol, since a foreach variable is new on each
            // pass; each badge therefore paints its own even if painting happens after the loop.
            yield return ArtPiece.Square("map/goal/" + name, 0.9f, Detail * 1.5f, k => Badge(k, symbol));
        }
    }

    /// <summary>
    /// The open and locked coins share this geometry and differ only in the five colours, so a
    /// change of shape here alters both.
    /// </summary>
    private static void Coin(ArtCanvas k, string rimTop, string rimBottom, string faceTop, string faceBottom, string line)
    {
        k.Fill(Sdf.Ellipse(0f, -0.16f, 1.02f, 0.96f), Shadow, 0.08f);
        var rim = Sdf.Circle(0f, 0f, 1f);
        k.Fill(rim, Ink.Vertical(Ink.Hex(rimTop), Ink.Hex(rimBottom), 1f, -1f));
        var face = Sdf.Circle(0f, 0.02f, 0.8f);
        k.Fill(face, Ink.Vertical(Ink.Hex(faceTop), Ink.Hex(faceBottom), 0.8f, -0.8f));
        k.Fill(Sdf.Ring(face, 0.07f), Ink.Hex(line).Alpha(0.8f));
        // Angles run anticlockwise from the right, so 110 to 160 degrees places the gleam at the
        // upper left.
        k.Fill(Sdf.Arc(0f, 0.02f, 0.66f, 110f, 160f, 0.05f), Ink.White.Alpha(0.6f), 0.02f);
        k.Fill(Sdf.Ring(rim, 0.04f), Ink.Hex(rimBottom).Darken(0.15f).Alpha(0.6f));
    }

    private static void Star(ArtCanvas k)
    {
        var star = Sdf.Grow(Sdf.Star(0f, -0.01f, 0.34f, 0.16f), 0.04f);
        k.Fill(Sdf.Move(star, 0.02f, -0.05f), new Vector4(0.35f, 0.2f, 0.05f, 0.35f), 0.03f);
        // The white copy is 0.04 larger and lies under the gold star, so only a thin outline of it
        // remains visible.
        k.Fill(Sdf.Grow(star, 0.04f), Ink.White);
        k.Fill(star, Ink.Vertical(Ink.Hex("#FFE45C"), Ink.Hex("#FFAA00"), 0.35f, -0.3f));
        k.Fill(Sdf.Circle(-0.08f, 0.1f, 0.06f), Ink.White.Alpha(0.6f), 0.03f);
    }

    private static void Padlock(ArtCanvas k)
    {
        k.Fill(Sdf.Box(0.02f, -0.17f, 0.27f, 0.2f, 0.08f), new Vector4(0.1f, 0.1f, 0.2f, 0.3f), 0.04f);
        // The shackle's ends stop at y = 0.06, and the body, painted afterwards with its top at
        // 0.08, hides them. The narrower arc on the same path adds a light streak.
        k.Fill(Sdf.Arc(0f, 0.06f, 0.16f, 0f, 180f, 0.055f), Ink.Hex("#D5DBE6"));
        k.Fill(Sdf.Arc(0f, 0.06f, 0.16f, 0f, 180f, 0.02f), Ink.Hex("#F4F6FA"));
        var body = Sdf.Box(0f, -0.12f, 0.26f, 0.2f, 0.07f);
        k.Fill(Sdf.Grow(body, 0.025f), Ink.White);
        k.Fill(body, Ink.Vertical(Ink.Hex("#8E7CF0"), Ink.Hex("#6450C8"), 0.08f, -0.32f));
        k.Fill(Sdf.Circle(0f, -0.09f, 0.05f), Ink.Hex("#352A70"));
        k.Fill(Sdf.Box(0f, -0.17f, 0.02f, 0.06f, 0.02f), Ink.Hex("#352A70"));
    }

    private static void Ring(ArtCanvas k)
    {
        // A radius of 1.22 in coin units puts the white band just outside the coin's rim at 1,
        // with the wider, softer glow beneath it.
        var ring = Sdf.Circle(0f, 0f, 1.22f);
        k.Fill(Sdf.Ring(ring, 0.3f), Ink.Hex("#FFF6B8").Alpha(0.55f), 0.12f);
        k.Fill(Sdf.Ring(ring, 0.11f), Ink.Hex("#FFFFFF"));
    }

    /// <summary>A pink map pin pointing down at the coin, a white star at its heart.</summary>
    private static void Pin(ArtCanvas k)
    {
        // The drop is turned about the origin while still centred there and only then raised; the
        // other order would swing its head down to -0.28. Its tip ends near -0.77, on the ground
        // shadow.
        var pin = Sdf.Move(Sdf.Turn(Sdf.Drop(0f, 0f, 0.46f, 1.05f), 180f), 0f, 0.28f);
        k.Fill(Sdf.Ellipse(0f, -0.78f, 0.22f, 0.07f), new Vector4(0.1f, 0.1f, 0.2f, 0.3f), 0.04f);
        k.Fill(Sdf.Grow(pin, 0.05f), Ink.White);
        k.Fill(pin, Ink.Vertical(Ink.Hex("#FF7BA6"), Ink.Hex("#E83E78"), 0.75f, -0.75f));
        // This disc shares the head's centre at y = 0.28 and is the white part; the star painted
        // on it is amber.
        k.Fill(Sdf.Circle(0f, 0.28f, 0.27f), Ink.White);
        k.Fill(Sdf.Star(0f, 0.27f, 0.18f, 0.08f), Ink.Hex("#FFB300"));
        k.Fill(Sdf.Arc(0f, 0.28f, 0.38f, 115f, 160f, 0.035f), Ink.White.Alpha(0.55f), 0.02f);
    }

    /// <summary>A small wooden box with two gold bands and a golden latch.</summary>
    private static void Chest(ArtCanvas k)
    {
        k.Fill(Sdf.Ellipse(0.04f, -0.44f, 0.66f, 0.12f), Shadow, 0.06f);
        var body = Sdf.Box(0f, -0.14f, 0.58f, 0.3f, 0.07f);
        k.Fill(body, Ink.Vertical(Ink.Hex("#B0713A"), Ink.Hex("#7E4A22"), 0.16f, -0.44f));
        k.Fill(Sdf.Intersect(body, Sdf.Box(0f, -0.14f, 1f, 0.012f, 0f)), Ink.Hex("#6A3D1B").Alpha(0.6f));
        var lid = Sdf.Box(0f, 0.22f, 0.6f, 0.16f, 0.14f);
        k.Fill(lid, Ink.Vertical(Ink.Hex("#C98445"), Ink.Hex("#97592A"), 0.38f, 0.06f));
        // The lid starts at 0.06 and the body ends at 0.16, so they overlap without a gap, and
        // this gold strip covers the lid's lower edge.
        k.Fill(Sdf.Box(0f, 0.05f, 0.62f, 0.035f, 0.02f), Ink.Hex("#E9B43E"));
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            k.Fill(Sdf.Box(x, 0f, 0.06f, 0.42f, 0.03f), Ink.Vertical(Ink.Hex("#FFD866"), Ink.Hex("#D49A24"), 0.4f, -0.44f));
        }

        // Painted after the strip and bands so that the latch sits on top of them.
        var latch = Sdf.Box(0f, 0.02f, 0.11f, 0.13f, 0.04f);
        k.Fill(Sdf.Grow(latch, 0.02f), Ink.Hex("#8A5A14"));
        k.Fill(latch, Ink.Vertical(Ink.Hex("#FFE27A"), Ink.Hex("#E0A128"), 0.15f, -0.11f));
        k.Fill(Sdf.Circle(0f, 0.03f, 0.03f), Ink.Hex("#5A3A10"));
        k.Fill(Sdf.Arc(-0.3f, 0.2f, 0.2f, 100f, 150f, 0.02f), Ink.White.Alpha(0.35f), 0.01f);
    }

    private static void Sign(ArtCanvas k)
    {
        k.Fill(Sdf.Ellipse(0f, -0.76f, 0.9f, 0.09f), Shadow, 0.05f);
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            // The posts reach up to 0.18, behind a board that starts at -0.08, so their tops stay
            // hidden.
            k.Fill(Sdf.Box(x, -0.3f, 0.07f, 0.48f, 0.03f), Ink.Hex("#7E4E28"));
        }

        var board = Sdf.Box(0f, 0.32f, 1.3f, 0.4f, 0.12f);
        // A darker copy set 0.05 lower shows only below the board and reads as its thickness. No
        // lettering is painted on the sign.
        k.Fill(Sdf.Move(board, 0f, -0.05f), Ink.Hex("#6B4320"));
        k.Fill(board, Ink.Vertical(Ink.Hex("#D39655"), Ink.Hex("#B27338"), 0.72f, -0.08f));
        k.Fill(Sdf.Intersect(Sdf.Ring(Sdf.Grow(board, -0.06f), 0.025f), Sdf.Box(0f, 0.62f, 2f, 0.14f, 0f)), Ink.White.Alpha(0.3f));
    }

    /// <summary>A round blue button with a white target: back to where you are on the map. Units are reference pixels.</summary>
    private static void Relocate(ArtCanvas k)
    {
        var button = Sdf.Circle(0f, 4f, 76f);
        k.Fill(Sdf.Move(button, 0f, -10f), new Vector4(0.1f, 0.15f, 0.3f, 0.35f), 8f);
        // Shifted down by 6, the darker disc shows as a rim beneath the face, while the shadow,
        // shifted by 10, reaches out below both.
        k.Fill(Sdf.Move(button, 0f, -6f), Ink.Hex("#2E78BE"));
        k.Fill(button, Ink.Vertical(Ink.Hex("#62B8F5"), Ink.Hex("#3D8FD8"), 80f, -72f));
        k.Fill(Sdf.Ring(Sdf.Circle(0f, 4f, 32f), 10f), Ink.White);
        k.Fill(Sdf.Circle(0f, 4f, 11f), Ink.White);
        foreach (var (dx, dy) in new[] { (0f, 1f), (0f, -1f), (1f, 0f), (-1f, 0f) })
        {
            // Each tick runs from 40 to 56 pixels from the button's centre at y = 4, outside the
            // target ring of radius 32. For (0, -1) that is from (0, -36) to (0, -52).
            k.Fill(Sdf.Capsule(new(dx * 40f, 4f + dy * 40f), new(dx * 56f, 4f + dy * 56f), 5f), Ink.White);
        }

        k.Fill(Sdf.Arc(0f, 4f, 62f, 110f, 160f, 5f), Ink.White.Alpha(0.45f), 2f);
    }

    /// <summary>
    /// The symbol comes last so that it lies on the disc. Nothing clips it, so it has to stay
    /// within the radius of 0.34; the farthest reach at present is about 0.26, by the spark of the
    /// bomb.
    /// </summary>
    private static void Badge(ArtCanvas k, Action<ArtCanvas> symbol)
    {
        var badge = Sdf.Circle(0f, 0f, 0.34f);
        k.Fill(Sdf.Move(badge, 0.01f, -0.04f), new Vector4(0.1f, 0.1f, 0.2f, 0.3f), 0.03f);
        k.Fill(badge, Ink.White);
        k.Fill(Sdf.Ring(badge, 0.03f), Ink.Hex("#D9D0F0"));
        symbol(k);
    }

    /// <summary>
    /// Each name is appended to "map/goal/" to form the picture's name, so renaming an entry
    /// renames its piece.
    /// </summary>
    private static IEnumerable<(string Name, Action<ArtCanvas> Symbol)> Badges()
    {
        yield return ("score", k =>
        {
            // The discs go from largest to smallest, since each covers the middle of the one
            // before to make a target.
            k.Fill(Sdf.Circle(0f, 0f, 0.2f), Ink.Hex("#FF5C5C"));
            k.Fill(Sdf.Circle(0f, 0f, 0.13f), Ink.White);
            k.Fill(Sdf.Circle(0f, 0f, 0.07f), Ink.Hex("#FF5C5C"));
        }
        );
        yield return ("items", k =>
        {
            k.Fill(Sdf.Circle(-0.1f, -0.06f, 0.09f), Ink.Hex("#EE5A5A"));
            k.Fill(Sdf.Circle(0.1f, -0.06f, 0.09f), Ink.Hex("#4AA3E8"));
            k.Fill(Sdf.Circle(0f, 0.1f, 0.09f), Ink.Hex("#5BC98A"));
        }
        );
        yield return ("collect", k =>
        {
            k.Fill(Sdf.Ellipse(0f, -0.05f, 0.13f, 0.15f), Ink.Hex("#B7793E"));
            k.Fill(Sdf.Box(0f, 0.09f, 0.16f, 0.06f, 0.05f), Ink.Hex("#7A4B25"));
            k.Fill(Sdf.Capsule(new(0f, 0.14f), new(0.03f, 0.21f), 0.02f), Ink.Hex("#7A4B25"));
        }
        );
        yield return ("blocks", k =>
        {
            var tile = Sdf.Box(0f, 0f, 0.17f, 0.17f, 0.05f);
            k.Fill(tile, Ink.Hex("#8FD3FF"));
            k.Fill(Sdf.Capsule(new(-0.08f, 0.06f), new(0.02f, -0.04f), 0.015f), Ink.White.Alpha(0.8f));
        }
        );
        yield return ("time", k =>
        {
            k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.17f), 0.05f), Ink.Hex("#4AA3E8"));
            k.Fill(Sdf.Capsule(new(0f, 0f), new(0f, 0.11f), 0.025f), Ink.Hex("#5B4A8B"));
            k.Fill(Sdf.Capsule(new(0f, 0f), new(0.08f, -0.03f), 0.025f), Ink.Hex("#5B4A8B"));
        }
        );
        yield return ("cages", k =>
        {
            k.Fill(Sdf.Ring(Sdf.Box(0f, 0f, 0.16f, 0.16f, 0.04f), 0.04f), Ink.Hex("#8C90A0"));
            k.Fill(Sdf.Box(-0.055f, 0f, 0.018f, 0.16f, 0f), Ink.Hex("#8C90A0"));
            k.Fill(Sdf.Box(0.055f, 0f, 0.018f, 0.16f, 0f), Ink.Hex("#8C90A0"));
        }
        );
        yield return ("bombs", k =>
        {
            k.Fill(Sdf.Circle(-0.02f, -0.04f, 0.14f), Ink.Hex("#3A3550"));
            k.Fill(Sdf.Capsule(new(0.06f, 0.08f), new(0.12f, 0.16f), 0.02f), Ink.Hex("#7A6A5A"));
            k.Fill(Sdf.Circle(0.13f, 0.18f, 0.04f), Ink.Hex("#FFB43C"));
        }
        );
    }
}
