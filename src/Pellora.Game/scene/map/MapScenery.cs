using System.Numerics;

namespace Pellora.Game.scene;

/// <summary>
/// Where a section's scenery stands: spots on a jittered grid, kept where they are on the ground and
/// clear of the path, the coins, the chest and the "coming soon" sign, so every theme can stand its
/// own pieces on the same spots. Nothing stands near the top or bottom edge, where sections meet.
/// </summary>
public static class MapScenery
{
    /// <summary>Closest a spot comes to the middle of the path, to a coin and to the chest; a piece at its largest stays inside these.</summary>
    public const float PathClearance = 1.35f;

    public const float CoinClearance = 1.5f;

    public const float ChestClearance = 1.4f;

    /// <summary>
    /// Closest two pieces stand, in their mean size: a piece at size 1 covers about 1.5 units, so two
    /// never touch, and the ground shows between them.
    /// </summary>
    public const float PieceSpacing = 1.7f;

    /// <summary>Within this distance two pieces are neighbours and are never the same picture, so no kind stands in clumps.</summary>
    public const float NeighbourReach = 2.8f;

    private static readonly ScenerySpot[][] SpotCache = [.. Enumerable.Range(0, MapLayout.TemplateCount).Select(Place)];

    private static readonly Vector2[][] AccentCache = [.. Enumerable.Range(0, MapLayout.TemplateCount).Select(PlaceAccents)];

    public static IReadOnlyList<ScenerySpot> Spots(int template) => SpotCache[template];

    /// <summary>Small marks on the surround beyond the shore, alternating sides up the section.</summary>
    public static IReadOnlyList<Vector2> Accents(int template) => AccentCache[template];

    /// <summary>A number from 0 to 1 that depends only on its three inputs, so every run lays out the same map.</summary>
    public static float Hash(int a, int b, int c)
    {
        unchecked
        {
            var h = (uint)(a * 374761393 + b * 668265263 + c * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    private static ScenerySpot[] Place(int template)
    {
        var slots = MapLayout.Slots(template);
        var chest = MapLayout.Chest(template);
        var sign = MapLayout.SignBeside(slots[1]);
        var kept = new List<ScenerySpot>();
        for (var row = 0; row < 14; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                var at = new Vector2(
                    -4f + column * 2f + (Hash(row, column, 11 + template) - 0.5f) * 1.3f,
                    -10.9f + row * 1.68f + (Hash(row, column, 21 + template) - 0.5f) * 1f);
                var clear = MathF.Abs(at.X) < MapLayout.Shore(template, at.Y, at.X) - 0.75f
                    && MathF.Abs(at.X - MapLayout.PathX(template, at.Y)) > PathClearance
                    && slots.All(s => Vector2.Distance(s, at) > CoinClearance)
                    && Vector2.Distance(chest, at) > ChestClearance
                    && Vector2.Distance(sign, at) > 1.7f
                    && MathF.Abs(at.Y) < MapLayout.SectionHeight / 2f - 0.9f;
                var size = 0.95f + Hash(row, column, 41 + template) * 0.3f;
                if (clear && kept.All(other => Vector2.Distance(other.At, at) >= PieceSpacing * (other.Size + size) / 2f))
                {
                    kept.Add(new ScenerySpot(at, size, Kind(kept, at, Hash(row, column, 31 + template)), Hash(row, column, 51 + template) < 0.5f));
                }
            }
        }

        return [.. kept];
    }

    /// <summary>The kind a pick asks for (the largest most often), moved on to the next kind while a neighbour already has it.</summary>
    private static int Kind(List<ScenerySpot> kept, Vector2 at, float pick)
    {
        var kind = pick < 0.45f ? 0 : pick < 0.8f ? 1 : 2;
        var near = kept.Where(other => Vector2.Distance(other.At, at) < NeighbourReach).Select(other => other.Kind).ToHashSet();
        for (var step = 0; step < MapThemes.SceneryKinds && near.Contains(kind); step++)
        {
            kind = (kind + 1) % MapThemes.SceneryKinds;
        }

        return kind;
    }

    private static Vector2[] PlaceAccents(int template) =>
    [
        .. Enumerable.Range(0, 10).Select(i => new Vector2(
            (i % 2 == 0 ? -1f : 1f) * (5.02f + Hash(i, template, 3) * 0.2f),
            -10.5f + i * 2.3f + Hash(i, template, 4) * 0.8f)),
    ];
}
