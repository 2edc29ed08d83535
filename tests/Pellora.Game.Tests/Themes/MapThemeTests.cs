/*
 * Checks that a theme change reaches map sections registered in LevelMapDisplayer's locationsList.
 * Each test builds a section by hand, adds it to that list and then calls
 * SelectObjects.OnButtonChange, so the repaint has to find it there. One section has full tables
 * of 14 entries, the other has only a background and must keep its colour.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.Tests.Offers;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Themes;

/// <summary>A map section dresses itself in the stored theme, and a theme change repaints the sections on the map.</summary>
public sealed class MapThemeTests
{
    [Fact]
    public void A_theme_change_repaints_a_section_on_the_map()
    {
        var game = new OffersGame();
        var (section, scenery, island, curve, sign) = Section(game.World);
        // The section must be in the list before the theme changes, since that is how the repaint
        // finds it.
        LevelMapDisplayer.Instance!.locationsList.Add(999, section);

        SelectObjects.Instance!.OnButtonChange(4);

        // Button numbers start at 1 and the section's tables at 0, so button 4 selects entry 3.
        var t = 3;
        Assert.True(scenery[t].ActiveSelf);
        // Exactly one scenery object may stay active; all 14 were created under the section.
        Assert.Single(scenery, s => s.ActiveSelf);
        Assert.Equal(section.bg_colors[t], island.color);
        Assert.Equal(section.curve_colors[t], curve.color);
        Assert.Equal(section.coming_Soon[t], sign.color);
    }

    [Fact]
    public void A_section_without_theme_tables_is_left_as_drawn()
    {
        var game = new OffersGame();
        var root = game.World.Create("Bare");
        var island = game.World.Create("Island", root).AddComponent(new SpriteRenderer { color = Rgba.White });
        // No colour tables, scenery or curves are assigned, so the theme change has to cope with
        // their absence.
        var section = root.AddComponent(new MapLocation { partBackground = island.gameObject });
        LevelMapDisplayer.Instance!.locationsList.Add(998, section);

        SelectObjects.Instance!.OnButtonChange(9);

        Assert.Equal(Rgba.White, island.color);
    }

    private static (MapLocation Section, SceneObject[] Scenery, SpriteRenderer Island, SpriteRenderer Curve, TextLabel Sign) Section(World world)
    {
        var root = world.Create("FakeSection");
        var scenery = Enumerable.Range(0, 14).Select(t => world.Create("Scenery" + t, root)).ToArray();
        var island = world.Create("Island", root).AddComponent<SpriteRenderer>();
        var curves = world.Create("Curves", root);
        // The curve's renderer sits two levels below the curves object, so painting only direct
        // children would miss it.
        var curve = world.Create("Curve", world.Create("Bend", curves)).AddComponent<SpriteRenderer>();
        var sign = world.Create("Sign", root);
        var caption = world.Create("Label", sign).AddComponent<TextLabel>();
        var section = root.AddComponent(new MapLocation
        {
            theme_objects = scenery,
            partBackground = island.gameObject,
            bg_colors = Colours(0.1f),
            curvesObj = curves,
            curve_colors = Colours(0.3f),
            comingSoon = sign,
            coming_Soon = Colours(0.6f),
        });
        return (section, scenery, island, curve, caption);
    }

    /// <summary>
    /// Red varies with the entry and green with the table, so a wrong entry or a swapped table
    /// shows up. Entry 3 has red 3/14, about 0.21.
    /// </summary>
    private static Rgba[] Colours(float g) => [.. Enumerable.Range(0, 14).Select(t => new Rgba(t / 14f, g, 0.5f))];
}
