/*
 * Builds the pictures for the prize wheel, the gift box and the offer icons, each a named piece
 * with a painter that All passes on without running it. Painters layer fills from back to front
 * around a centred origin with y up, most starting with the shared translucent Shadow. The wheel's
 * face and its icon both find their colours through SlotAt and SlotColours, so the two agree on
 * the slot order. Face and rim are separate pictures of equal size, and box and lid are separate
 * too, so they can be placed and moved independently.
 */
using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The rewarded offers' pictures: the prize wheel (face, rim of lights, hub, pointer), the gift box
/// in two parts so its lid can fly off, the light that bursts out of it, and the map's offer icons.
/// </summary>
internal static class OfferArt
{
    private const float IconPixels = 256f;
    /// <summary>
    /// Translucent, so overlapping parts that each cast it would darken twice; painters with joined
    /// parts shadow their union instead.
    /// </summary>
    private static readonly Vector4 Shadow = new(0.2f, 0.12f, 0.32f, 0.3f);
    private static readonly Vector4 Gold = Ink.Hex("#FFC63D");
    private static readonly Vector4 DeepGold = Ink.Hex("#D88A14");

    /// <summary>The wheel's slots, clockwise from the top: the game's dot colours, then a warm orange and a teal.</summary>
    private static readonly string[] SlotColours = ["#9B6BDF", "#F27BB7", "#5BC98A", "#EE5A5A", "#F6C945", "#4AA3E8", "#FF9F43", "#3CC8C0"];

    public static IEnumerable<ArtPiece> All()
    {
        yield return ArtPiece.Square("wheel/face", 1f, 640f, Face);
        yield return ArtPiece.Square("wheel/rim", 1f, 640f, Rim);
        yield return ArtPiece.Square("wheel/hub", 1f, IconPixels, Hub);
        // The last number is pixels per unit. For the non-square pieces it equals the pixel width,
        // so each is one unit wide and its height follows: 260 / 220 is about 1.18 units.
        yield return new ArtPiece("wheel/pointer", 220, 260, 220f, Pointer);
        yield return new ArtPiece("gift/box", 420, 380, 420f, Box);
        yield return new ArtPiece("gift/lid", 470, 230, 470f, Lid);
        yield return ArtPiece.Square("gift/burst", 1f, 512f, Burst);
        yield return ArtPiece.Square("icon/wheel", 1f, IconPixels, WheelIcon);
        yield return ArtPiece.Square("icon/calendar", 1f, IconPixels, Calendar);
        yield return ArtPiece.Square("icon/gift", 1f, IconPixels, GiftIcon);
        yield return ArtPiece.Square("icon/ticket", 1f, IconPixels, Ticket);
    }

    /// <summary>The slot a point of the face lies in: slot 0 straddles the top, the others follow clockwise.</summary>
    private static int SlotAt(Vector2 p)
    {
        // Atan2 measures counter-clockwise from the right, so subtracting from 90 gives clockwise
        // degrees from the top. The extra 22.5, half a slot, centres slot 0 on the top: straight
        // up gives 22.5 and slot 0, and straight right gives 112.5 and slot 2.
        var clockwiseFromTop = 90f - MathF.Atan2(p.Y, p.X) * 180f / MathF.PI + 22.5f;
        // Directions to the upper left come out negative and are wrapped: 120 degrees gives -7.5,
        // then 352.5, which is slot 7.
        clockwiseFromTop -= MathF.Floor(clockwiseFromTop / 360f) * 360f;
        // A tiny negative angle can round to exactly 360 when wrapped, which would give slot 8;
        // the remainder brings it back to 0. The 45 and the 8 must match the eight entries of
        // SlotColours.
        return (int)(clockwiseFromTop / 45f) % 8;
    }

    private static void Face(ArtCanvas k)
    {
        var disc = Sdf.Circle(0f, 0f, 0.49f);
        k.Fill(disc, p =>
        {
            var colour = Ink.Hex(SlotColours[SlotAt(p)]);

            // Lighter towards the centre, as if lit from the front.
            return Ink.Mix(colour.Darken(0.08f), colour.Lighten(0.22f), 1f - p.Length() / 0.49f);
        });
        for (var i = 0; i < 8; i++)
        {
            // The spokes lie on the borders SlotAt uses: the first, at 67.5 degrees, separates
            // slots 0 and 1. They are painted over the hard colour changes and hide them.
            var angle = (90f - 22.5f - i * 45f) * MathF.PI / 180f;
            var edge = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.49f;
            k.Fill(Sdf.Capsule(Vector2.Zero, edge, 0.006f), Ink.White.Alpha(0.9f));
        }

        k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.3f), 0.008f), Ink.White.Alpha(0.25f));
        k.Fill(Sdf.Intersect(disc, Sdf.Ellipse(-0.1f, 0.22f, 0.36f, 0.2f)), Ink.White.Alpha(0.12f), 0.05f);
    }

    /// <summary>A golden rim with sixteen lights, alternately bright and soft.</summary>
    private static void Rim(ArtCanvas k)
    {
        // The band runs from 0.455 to 0.495 and leaves the middle empty, so the face can show
        // through. The face reaches 0.49, under the band, so no gap opens between them.
        var band = Sdf.Subtract(Sdf.Circle(0f, 0f, 0.495f), Sdf.Circle(0f, 0f, 0.455f));
        k.Fill(Sdf.Move(band, 0f, -0.008f), Shadow, 0.01f);
        k.Fill(band, p => Ink.Mix(DeepGold, Gold, 0.5f + p.Y));
        k.Fill(Sdf.Ring(Sdf.Circle(0f, 0f, 0.456f), 0.004f), DeepGold.Darken(0.2f));
        for (var i = 0; i < 16; i++)
        {
            // The lights sit at 0.475, the middle of the band. Their number must stay even, or two
            // bright ones would meet where the circle closes.
            var angle = i * MathF.Tau / 16f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.475f;
            var bright = i % 2 == 0;
            k.Fill(Sdf.Circle(at.X, at.Y, 0.02f), Ink.Hex("#FFF6C8").Alpha(bright ? 0.7f : 0.3f), 0.012f);
            k.Fill(Sdf.Circle(at.X, at.Y, 0.011f), bright ? Ink.White : Ink.Hex("#FFE9A0"));
        }
    }

    private static void Hub(ArtCanvas k)
    {
        var disc = Sdf.Circle(0f, 0f, 0.44f);
        k.Fill(Sdf.Move(disc, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(disc, Ink.Vertical(Gold.Lighten(0.25f), DeepGold, 0.44f, -0.44f));
        k.Fill(Sdf.Ring(disc, 0.02f), DeepGold.Darken(0.15f));
        k.Fill(Sdf.Star(0f, 0f, 0.26f, 0.11f), Ink.White);
        k.Fill(Sdf.Intersect(disc, Sdf.Ellipse(-0.08f, 0.2f, 0.28f, 0.14f)), Ink.White.Alpha(0.25f), 0.02f);
    }

    /// <summary>A red drop with a gold cap that points down at the slot under it.</summary>
    private static void Pointer(ArtCanvas k)
    {
        var drop = Sdf.Turn(Sdf.Drop(0f, 0.2f, 0.32f, 0.62f), 180f);
        k.Fill(Sdf.Move(drop, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(drop, Ink.Vertical(Ink.Hex("#FF6B6B"), Ink.Hex("#D63A4A"), 0.5f, -0.4f));
        k.Fill(Sdf.Ring(drop, 0.016f), Ink.Hex("#A8283A"));
        k.Fill(Sdf.Circle(0f, 0.2f, 0.12f), Gold);
        k.Fill(Sdf.Circle(-0.04f, 0.24f, 0.04f), Ink.White.Alpha(0.7f), 0.01f);
    }

    private static readonly Vector4 BoxColour = Ink.Hex("#8A63E8");
    private static readonly Vector4 Ribbon = Ink.Hex("#FFC63D");

    private static void Box(ArtCanvas k)
    {
        // The body spans y 0.34 to -0.42, and the gradients of body and ribbon use the same
        // limits; move them together.
        var body = Sdf.Box(0f, -0.04f, 0.42f, 0.38f, 0.05f);
        k.Fill(Sdf.Move(body, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(body, Ink.Vertical(BoxColour.Lighten(0.12f), BoxColour.Darken(0.18f), 0.34f, -0.42f));
        // The strip is taller than the body and cut by it, so only its width matters and it
        // follows the rounded outline.
        k.Fill(Sdf.Intersect(body, Sdf.Box(0f, 0f, 0.075f, 1f, 0f)), Ink.Vertical(Ribbon.Lighten(0.2f), DeepGold, 0.34f, -0.42f));
        k.Fill(Sdf.Intersect(body, Sdf.Box(0f, 0.3f, 1f, 0.05f, 0f)), Ink.Hex("#2A1E4A").Alpha(0.18f), 0.03f);
        k.Fill(Sdf.Ring(body, 0.008f), BoxColour.Darken(0.35f).Alpha(0.6f));
    }

    /// <summary>The lid: wider than the box, with the ribbon's bow on top.</summary>
    private static void Lid(ArtCanvas k)
    {
        var lid = Sdf.Box(0f, -0.12f, 0.46f, 0.11f, 0.04f);
        // Turning is about the picture's origin, so it moves the loops as well as tilting them:
        // the left one goes from (-0.12, 0.1) to about (-0.07, 0.14).
        var bow = Sdf.Union(
            Sdf.Turn(Sdf.Ellipse(-0.12f, 0.1f, 0.13f, 0.07f), -25f),
            Sdf.Turn(Sdf.Ellipse(0.12f, 0.1f, 0.13f, 0.07f), 25f));
        k.Fill(Sdf.Move(Sdf.Union(lid, bow), 0f, -0.02f), Shadow, 0.02f);
        k.Fill(bow, Ink.Vertical(Ribbon.Lighten(0.25f), DeepGold, 0.2f, 0.02f));
        k.Fill(Sdf.Ring(bow, 0.008f), DeepGold.Darken(0.2f));
        k.Fill(Sdf.Circle(0f, 0.04f, 0.045f), DeepGold);
        // Painted after the bow, so the lid covers any part of the loops that dips below its top
        // edge at -0.01.
        k.Fill(lid, Ink.Vertical(BoxColour.Lighten(0.25f), BoxColour.Darken(0.05f), -0.01f, -0.23f));
        k.Fill(Sdf.Intersect(lid, Sdf.Box(0f, 0f, 0.075f, 1f, 0f)), Ink.Vertical(Ribbon.Lighten(0.2f), DeepGold, -0.01f, -0.23f));
        k.Fill(Sdf.Ring(lid, 0.007f), BoxColour.Darken(0.35f).Alpha(0.6f));
    }

    /// <summary>Soft rays of light around a glow, for the moment the box opens.</summary>
    private static void Burst(ArtCanvas k)
    {
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f;
            var tip = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.48f;
            // The vector at right angles to the ray, 0.12 of its length. A ray is thus a triangle
            // from the centre that widens to 0.0576 on each side of its tip.
            var side = new Vector2(-tip.Y, tip.X) * 0.12f;
            // Opacity falls from 0.5 at the centre to 0.02 at the tip's distance of 0.48, so the
            // rays fade out before their flat ends can show.
            k.Fill(Sdf.Polygon([Vector2.Zero, tip + side, tip - side]), p => Ink.Hex("#FFE9A0").Alpha(0.5f * (1f - p.Length() / 0.5f)), 0.02f);
        }

        k.Fill(Sdf.Circle(0f, 0f, 0.2f), Ink.Hex("#FFF6C8").Alpha(0.8f), 0.12f);
    }

    private static void WheelIcon(ArtCanvas k)
    {
        var disc = Sdf.Circle(0f, -0.02f, 0.33f);
        k.Fill(Sdf.Move(disc, 0f, -0.03f), Shadow, 0.03f);
        // The disc's centre is 0.02 below the origin; subtracting it makes the slots meet at the
        // disc's centre.
        k.Fill(disc, p => Ink.Hex(SlotColours[SlotAt(p - new Vector2(0f, -0.02f))]));
        k.Fill(Sdf.Ring(disc, 0.04f), Gold);
        k.Fill(Sdf.Circle(0f, -0.02f, 0.07f), Gold);
        k.Fill(Sdf.Turn(Sdf.Drop(0f, 0.28f, 0.07f, 0.16f), 180f), Ink.Hex("#E0304F"));
    }

    private static void Calendar(ArtCanvas k)
    {
        var page = Sdf.Box(0f, -0.03f, 0.3f, 0.28f, 0.06f);
        k.Fill(Sdf.Move(page, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(page, Ink.White);
        // The strip is cut by the page to keep the rounded top corners, and the outline is painted
        // after it so that the red does not cover it.
        k.Fill(Sdf.Intersect(page, Sdf.Box(0f, 0.2f, 1f, 0.1f, 0f)), Ink.Hex("#F0435A"));
        k.Fill(Sdf.Ring(page, 0.012f), Ink.Hex("#C9C2E2"));
        for (var i = 0; i < 2; i++)
        {
            k.Fill(Sdf.Capsule(new(-0.15f + i * 0.3f, 0.22f), new(-0.15f + i * 0.3f, 0.34f), 0.035f), Ink.Hex("#5B4A8B"));
        }

        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Fills the whole first row and the first day of the second, four days of six.
                var done = row == 0 || col == 0;
                var at = new Vector2(-0.16f + col * 0.16f, -0.01f - row * 0.15f);
                k.Fill(Sdf.Box(at.X, at.Y, 0.055f, 0.05f, 0.015f), done ? Ink.Hex("#8A63E8") : Ink.Hex("#E6DEFA"));
            }
        }

        // Lies exactly on the last day, row 1 and column 2, whose centre works out at (0.16,
        // -0.16). Moving the grid means moving the star.
        k.Fill(Sdf.Star(0.16f, -0.16f, 0.075f, 0.035f), Ink.Hex("#FFC63D"));
    }

    private static void GiftIcon(ArtCanvas k)
    {
        var body = Sdf.Box(0f, -0.1f, 0.25f, 0.2f, 0.04f);
        var lid = Sdf.Box(0f, 0.12f, 0.29f, 0.07f, 0.03f);
        k.Fill(Sdf.Move(Sdf.Union(body, lid), 0f, -0.03f), Shadow, 0.03f);
        k.Fill(body, BoxColour);
        k.Fill(lid, BoxColour.Lighten(0.2f));
        // Not clipped: it runs from the box's foot at -0.3 past the lid's top at 0.19 up to 0.3.
        k.Fill(Sdf.Box(0f, 0f, 0.05f, 0.3f, 0f), Ribbon);
        k.Fill(Sdf.Union(Sdf.Turn(Sdf.Ellipse(-0.09f, 0.26f, 0.09f, 0.05f), -25f), Sdf.Turn(Sdf.Ellipse(0.09f, 0.26f, 0.09f, 0.05f), 25f)), Ribbon);
    }

    /// <summary>An orange ticket with notched ends and a star, tilted a little.</summary>
    private static void Ticket(ArtCanvas k)
    {
        var body = Sdf.Subtract(Sdf.Box(0f, 0f, 0.36f, 0.2f, 0.05f), Sdf.Union(Sdf.Circle(-0.36f, 0f, 0.07f), Sdf.Circle(0.36f, 0f, 0.07f)));
        // The notches are cut before the turn so that they tilt with the ticket. Border and star
        // are turned separately by the same 15 degrees about the same centre, so the angles must
        // change together.
        var ticket = Sdf.Turn(body, 15f);
        k.Fill(Sdf.Move(ticket, 0f, -0.03f), Shadow, 0.03f);
        k.Fill(ticket, Ink.Vertical(Ink.Hex("#FFB84D"), Ink.Hex("#F0812A"), 0.25f, -0.25f));
        k.Fill(Sdf.Turn(Sdf.Ring(Sdf.Box(0f, 0f, 0.24f, 0.13f, 0.03f), 0.012f), 15f), Ink.White.Alpha(0.6f));
        k.Fill(Sdf.Turn(Sdf.Star(0f, 0f, 0.1f, 0.045f), 15f), Ink.White);
    }
}
