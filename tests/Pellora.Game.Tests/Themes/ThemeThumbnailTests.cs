/*
 * Checks the small map drawn on a theme's tile in the theme popup against the tables the real map
 * uses. The test reads the tile's parts by name, compares sprites and colours with MapThemes,
 * ThemePalette and MapLayout, then recomputes where the path runs to verify the dots.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Game.scene;
using Pellora.Game.Tests.Offers;

namespace Pellora.Game.Tests.Themes;

public sealed class ThemeThumbnailTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(13)]
    public void Each_theme_s_tile_shows_its_map_an_island_and_path_in_its_colours_with_dots_on_the_path_cut_to_the_frame(int theme)
    {
        var game = new OffersGame();
        // Themes are indexed from 0 but tiles are named from 1, so theme 13 is read from Theme14.
        var swatch = game.Popup("ThemeChange").Find($"Image/Theme{theme + 1}/Swatch")!;
        Image Part(string name) => new(swatch.Find(name)!.GetComponent<UiImage>()!, swatch.Find(name)!.LocalPosition);

        Assert.Equal(MapThemes.Surround[theme], swatch.GetComponent<UiImage>()!.color);
        Assert.Equal(ThemePalette.All[theme].Pattern, Part("Pattern").Picture.sprite);
        Assert.Equal((MapLayout.GroundSprite(0), MapThemes.Ground[theme]), (Part("Island").Picture.sprite, Part("Island").Picture.color));
        Assert.Equal((MapLayout.PathSprite(0), MapThemes.Path[theme]), (Part("Path").Picture.sprite, Part("Path").Picture.color));
        Assert.Equal(MapThemes.Scenery(theme, 0), Part("Scenery").Picture.sprite);
        var half = swatch.GetComponent<UiImage>()!.size / 2f;
        Assert.Equal([(-half, half)], swatch.GetComponent<ClipRect>()!.rects);

        // A dot lies on the path wherever the path bends: its x is the path's at its height.
        var path = Part("Path").Picture.size;
        // The dot's height is scaled from the island picture to map units, and the path's x there
        // is scaled back by the path picture's width. An x equal to PathHalfWidth lands half a
        // picture width from the middle.
        var island = Part("Island").Picture.size;
        foreach (var name in new[] { "Dot0", "Dot1", "Dot2" })
        {
            var at = Part(name).At;
            var worldY = at.Y / island.Y * MapLayout.SectionHeight;
            var pathX = MapLayout.PathX(0, worldY) / (2f * MapLayout.PathHalfWidth) * path.X;
            Assert.Equal(pathX, at.X, 1);
        }

        // Dots crowded at one height could all pass the check above without following a bend, so
        // the first and last must lie over a third of the tile apart.
        Assert.True(MathF.Abs(Part("Dot0").At.Y - Part("Dot2").At.Y) > swatch.GetComponent<UiImage>()!.size.Y / 3f, "the dots bunch together");
    }

    private sealed record Image(UiImage Picture, Vector3 At);
}
