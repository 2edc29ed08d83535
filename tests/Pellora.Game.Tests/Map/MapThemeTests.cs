/*
 * Checks the look of the map and its geometry: theme colours and objects, where scenery stands,
 * and how sections join. The first test reads a whole running map, while the scenery test builds
 * one section at a time through Build and the rest ask MapThemes, MapScenery and MapLayout
 * directly. Shapes 0 to 2 are the section templates, and positions are in a section's own
 * coordinates, with height zero at its middle.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Map;

public class MapThemeTests
{
    [Fact]
    public void Every_section_on_the_map_wears_the_new_players_theme_and_only_it()
    {
        var game = new MapGame();

        // Without this, a map with no sections would pass, since the loop would check nothing.
        Assert.NotEmpty(game.Map.locationsList);
        foreach (var section in game.Map.locationsList.Values)
        {
            Assert.Equal(MapThemes.Count, section.theme_objects.Length);
            // Comparing the whole list of active objects with a single name proves both that the
            // default theme is on and that the others are off.
            Assert.Equal([MapThemes.Names[MapThemes.Default]], section.theme_objects.Where(o => o.ActiveSelf).Select(o => o.Name));
            Assert.Equal(section.bg_colors[MapThemes.Default], section.partBackground!.GetComponent<SpriteRenderer>()!.color);
            Assert.All(section.curvesObj!.Children, path => Assert.Equal(section.curve_colors[MapThemes.Default], path.GetComponent<SpriteRenderer>()!.color));
            Assert.Equal(section.coming_Soon[MapThemes.Default], section.comingSoon!.GetComponentInChildren<TextLabel>()!.color);
        }
    }

    /// <summary>
    /// The name only labels a failure. A colour table listed here is checked by the theory below.
    /// </summary>
    public static TheoryData<string, Rgba[]> Tables => new()
    {
        { "ground", MapThemes.Ground },
        { "path", MapThemes.Path },
        { "coming soon", MapThemes.ComingSoon },
        { "surround", MapThemes.Surround },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_colour_table_has_a_colour_for_every_theme(string table, Rgba[] colours)
    {
        Assert.True(colours.Length == MapThemes.Count, table);
        // Full alpha is required, so no theme colour lets what lies behind it show through.
        Assert.All(colours, c => Assert.Equal(1f, c.a));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_themes_scenery_stands_clear_of_the_path_the_coins_and_the_chest(int shape)
    {
        var section = Build(shape);
        var slots = MapLayout.Slots(shape);
        var chest = MapLayout.Chest(shape);

        foreach (var theme in section.theme_objects)
        {
            var pieces = theme.Children.Where(c => c.Name.StartsWith("Piece", StringComparison.Ordinal)).Select(c => new Vector2(c.LocalPosition.X, c.LocalPosition.Y)).ToList();
            // The distance checks below pass on an empty list, so a minimum count keeps a bare
            // theme from succeeding.
            Assert.True(pieces.Count >= 12, $"{theme.Name} has only {pieces.Count} pieces");
            Assert.All(pieces, at =>
            {
                // Measured sideways only, from the path's centre at the piece's own height.
                Assert.True(MathF.Abs(at.X - MapLayout.PathX(shape, at.Y)) > MapScenery.PathClearance, $"{theme.Name} at {at} is on the path");
                Assert.All(slots, slot => Assert.True(Vector2.Distance(slot, at) > MapScenery.CoinClearance, $"{theme.Name} at {at} covers the coin at {slot}"));
                Assert.True(Vector2.Distance(chest, at) > MapScenery.ChestClearance, $"{theme.Name} at {at} covers the chest");
            });
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Scenery_pieces_never_overlap_and_no_two_neighbours_show_the_same_picture(int shape)
    {
        var spots = MapScenery.Spots(shape);
        // Problems are gathered rather than asserted one by one, so a failure lists every bad
        // pair.
        var problems = new List<string>();
        for (var a = 0; a < spots.Count; a++)
        {
            // Starting after a visits each pair once: three spots give 0-1, 0-2 and 1-2.
            for (var b = a + 1; b < spots.Count; b++)
            {
                var apart = Vector2.Distance(spots[a].At, spots[b].At);
                // The needed gap grows with the pair's average size: sizes 1 and 3 must be at
                // least twice PieceSpacing apart.
                if (apart < MapScenery.PieceSpacing * (spots[a].Size + spots[b].Size) / 2f)
                {
                    problems.Add($"{spots[a].At} and {spots[b].At} overlap");
                }
                else if (apart < MapScenery.NeighbourReach && spots[a].Kind == spots[b].Kind)
                {
                    problems.Add($"{spots[a].At} and {spots[b].At} both show kind {spots[a].Kind}");
                }
            }
        }

        Assert.Empty(problems);
        // Rules out avoiding equal neighbours by leaving some pictures unused: each kind has to
        // appear in the shape.
        Assert.Equal(MapThemes.SceneryKinds, spots.Select(spot => spot.Kind).Distinct().Count());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void The_shores_and_the_path_meet_across_the_join_between_any_two_sections(int below, int above)
    {
        // Half the height is the upper edge of the lower section and, negated, the lower edge of
        // the upper one, so both calls below describe the same seam.
        var top = MapLayout.SectionHeight / 2f;

        Assert.Equal(MapLayout.Shore(below, top, -1f), MapLayout.Shore(above, -top, -1f), 4);
        Assert.Equal(MapLayout.Shore(below, top, 1f), MapLayout.Shore(above, -top, 1f), 4);
        Assert.Equal(MapLayout.PathX(below, top), MapLayout.PathX(above, -top), 4);
        // The path must run nearly straight up just before the seam, otherwise it would meet the
        // next section with a kink even where the positions agree.
        Assert.Equal(0f, MapLayout.PathSlope(below, top - 0.05f), 1);
    }

    /// <summary>
    /// Asks for enough levels to fill one section of each template, so the shape can serve as the
    /// index of the section to build.
    /// </summary>
    private static MapLocation Build(int shape)
    {
        var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() });
        return MapSections.ForLevels(MapLayout.SlotsPerSection * MapLayout.TemplateCount)[shape](world).GetComponent<MapLocation>()!;
    }
}
