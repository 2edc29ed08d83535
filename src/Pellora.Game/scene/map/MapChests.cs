/*
 * Makes a chest object tappable by adding a collider, a looping glow child and a MapBoxClick that
 * is given both the chest's renderer and the glow. MapSections calls Dress after adding the
 * chest's sprite, since the renderer is looked up here.
 */
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Input;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>What makes a section's chest a chest: the tap area, the light that breathes behind it while a reward waits, and its button.</summary>
public static class MapChests
{
    public static void Dress(World world, SceneObject chest)
    {
        var renderer = chest.GetComponent<SpriteRenderer>();
        chest.AddComponent(new Collider2D { size = new Vector2(1.6f, 1.4f) });

        var glow = world.Create("Glow", chest);
        glow.LocalPosition = new Vector3(0f, 0.05f, 0f);
        // One order below the chest, so it draws behind: 8 gives 7, with or without a renderer.
        glow.AddComponent(new SpriteRenderer { sprite = "map/chest/glow", sortingOrder = (renderer?.sortingOrder ?? 8) - 1 });
        var clip = new AnimationClip("breathe") { wrapMode = WrapMode.Loop };
        foreach (var (property, from, to) in new[] { (ClipProperty.ScaleX, 0.9f, 1.12f), (ClipProperty.ScaleY, 0.9f, 1.12f), (ClipProperty.ColorA, 1f, 0.55f) })
        {
            // First and last keys match, so the loop restarts without a jump; at 0.7 the glow is
            // largest and faintest.
            clip.SetCurve("", property, new AnimationCurve(new Keyframe(0f, from), new Keyframe(0.7f, to), new Keyframe(1.4f, from)));
        }

        var player = glow.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Play("breathe");
        glow.SetActive(false);

        chest.AddComponent(new MapBoxClick { chest = renderer, glow = glow });
    }
}
