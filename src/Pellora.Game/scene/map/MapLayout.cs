using System.Numerics;

namespace Pellora.Game.scene;

/// <summary>
/// The shape of the map's sections, in world units: an island the width of the screen with a path
/// that winds up through fifteen level slots and a chest beside the fifteenth. The window paints the
/// ground and the path from the same curves, so the coins sit exactly on the drawn path.
/// </summary>
public static class MapLayout
{
    public const float SectionWidth = 10.8f;
    public const float SectionHeight = 24f;
    public const int SlotsPerSection = 15;

    /// <summary>Section width in the camera's pixels at 100 per unit, as the map sizes its camera by.</summary>
    public const float MapSize = SectionWidth * 100f;

    /// <summary>The shapes the sections repeat: how far the path swings and how many times.</summary>
    private static readonly (float Swing, float Turns)[] Shapes = [(3.0f, 1f), (-3.0f, 1f), (2.7f, 1.5f)];

    private static readonly Vector2[][] SlotCache = [.. Enumerable.Range(0, Shapes.Length).Select(PlaceSlots)];

    public static int TemplateCount => Shapes.Length;

    /// <summary>The island's ground, painted light and neutral so each theme tints it its own colour.</summary>
    public static string GroundSprite(int template) => "map/ground/" + template;

    /// <summary>The path alone, light and neutral for the theme's tint.</summary>
    public static string PathSprite(int template) => "map/path/" + template;

    /// <summary>Widest the path and its shadow reach from the middle, so its picture holds nothing else.</summary>
    public const float PathHalfWidth = 3.7f;

    /// <summary>
    /// The path's x at height y. It leaves both edges straight up at x = 0, so any two sections
    /// join without a kink whatever their shapes.
    /// </summary>
    public static float PathX(int template, float y)
    {
        var (swing, turns) = Shapes[template];
        return swing * MathF.Sin(MathF.Tau * turns * Warp(y));
    }

    /// <summary>
    /// How far from the middle the island's shore lies at height y, on the left (side below 0) or
    /// the right. The shores swing gently and come back to the same width at both edges.
    /// </summary>
    public static float Shore(int template, float y, float side) => side < 0f
        ? 4.45f + 0.28f * MathF.Sin(MathF.Tau * (2f + template) * Warp(y))
        : 4.45f + 0.28f * MathF.Sin(MathF.Tau * (3f + template % 2) * Warp(y) + MathF.PI);

    /// <summary>Height through the section from 0 to 1, eased so it has no slope at either edge; shapes built on it meet their neighbours smoothly.</summary>
    public static float Warp(float y)
    {
        var u = Math.Clamp((y + SectionHeight / 2f) / SectionHeight, 0f, 1f);
        return u - MathF.Sin(MathF.Tau * u) / MathF.Tau;
    }

    /// <summary>dx/dy of the path at height y.</summary>
    public static float PathSlope(int template, float y)
    {
        const float h = 0.01f;
        return (PathX(template, y + h) - PathX(template, y - h)) / (2f * h);
    }

    /// <summary>The fifteen level slots from the bottom, evenly spaced along the path.</summary>
    public static IReadOnlyList<Vector2> Slots(int template) => SlotCache[template];

    /// <summary>The chest of the section's last level, beside its slot on the side with room.</summary>
    public static Vector2 Chest(int template)
    {
        var last = SlotCache[template][^1];
        var side = last.X > 0f ? -1f : 1f;
        return new Vector2(last.X + side * 1.7f, last.Y - 0.5f);
    }

    /// <summary>Where a "coming soon" sign stands beside a slot: on the side away from the path's swing.</summary>
    public static Vector2 SignBeside(Vector2 slot) => new(slot.X > 0.4f ? slot.X - 2.6f : slot.X + 2.6f, slot.Y + 0.3f);

    private static Vector2[] PlaceSlots(int template)
    {
        const int steps = 2000;
        var lengths = new float[steps + 1];
        var previous = new Vector2(PathX(template, -SectionHeight / 2f), -SectionHeight / 2f);
        for (var i = 1; i <= steps; i++)
        {
            var y = -SectionHeight / 2f + SectionHeight * i / steps;
            var point = new Vector2(PathX(template, y), y);
            lengths[i] = lengths[i - 1] + Vector2.Distance(previous, point);
            previous = point;
        }

        // Half a step of path at each end, so the spacing across the join between sections is the same as inside one.
        var slots = new Vector2[SlotsPerSection];
        var spacing = lengths[steps] / SlotsPerSection;
        var at = 0;
        for (var k = 0; k < SlotsPerSection; k++)
        {
            var target = (k + 0.5f) * spacing;
            while (lengths[at] < target)
            {
                at++;
            }

            var y = -SectionHeight / 2f + SectionHeight * at / steps;
            slots[k] = new Vector2(PathX(template, y), y);
        }

        return slots;
    }
}
