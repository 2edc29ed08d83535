/*
 * Applies the stored theme number to one map section by switching scenery objects and overwriting
 * colours. ThemesChange turns the number into one index shared by four tables, then hands the
 * scene objects to static helpers that search or walk their children. Colours are assigned, not
 * blended, so repeated calls don't build up.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

public sealed partial class MapLocation
{
    /// <summary>
    /// Dresses the section in the stored theme: that theme's scenery only, the island and the path
    /// in its colours. A table shorter than the themes leaves that part as it was drawn.
    /// </summary>
    public void ThemesChange()
    {
        // Stored themes count from 1, table entries from 0: a stored 3 picks entry 2, while 0
        // gives -1 and changes nothing.
        var t = World.Store.GetInt("GameTheme") - 1;
        if (t < 0 || t >= SelectObjects.ThemeCount)
        {
            return;
        }

        if (t < theme_objects.Length)
        {
            // Hiding every entry first clears the previous theme's scenery; null entries are
            // skipped.
            foreach (var scenery in theme_objects)
            {
                scenery?.SetActive(false);
            }

            theme_objects[t]?.SetActive(true);
        }

        if (partBackground is not null && t < bg_colors.Length)
        {
            Tint(partBackground, bg_colors[t]);
        }

        if (comingSoon is not null && t < coming_Soon.Length)
        {
            var caption = comingSoon.GetComponent<TextLabel>() ?? FirstLabel(comingSoon);
            if (caption is not null)
            {
                caption.color = coming_Soon[t];
            }
        }

        if (curvesObj is not null && t < curve_colors.Length)
        {
            TintAll(curvesObj, curve_colors[t]);
        }
    }

    private static void Tint(SceneObject target, Rgba colour)
    {
        if (target.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.color = colour;
        }
    }

    private static void TintAll(SceneObject root, Rgba colour)
    {
        // An object without a sprite is passed over, but its children are still tinted.
        Tint(root, colour);
        foreach (var child in root.Children)
        {
            TintAll(child, colour);
        }
    }

    private static TextLabel? FirstLabel(SceneObject root)
    {
        // Depth first: a child's own label wins over its descendants', and both come before the
        // next sibling.
        foreach (var child in root.Children)
        {
            if ((child.GetComponent<TextLabel>() ?? FirstLabel(child)) is { } label)
            {
                return label;
            }
        }

        return null;
    }
}
