/*
 * Lays out the in-level booster buttons on a tray and hands them to the LevelManager through its
 * fields. Build makes five buttons for four slots, since extra moves and extra time share the
 * first, and gives the icons and the level one common array of UiButtons. AddedEffects then
 * prepares two inactive animated objects near the moves circle, and BoostEffects.Apply sets the
 * factories for the board effects.
 */
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The in-level booster buttons along the bottom of the level screen (extra moves, or extra
/// seconds on a time level, then bomb, shovel and energy), the "+5" by the counter, and the
/// booster count labels; and the effects boosters play on the board.
/// </summary>
public static class BoosterBar
{
    private const float Diameter = 176f;
    /// <summary>
    /// Measured from centre to centre: with discs 176 wide it leaves a gap of 50 between
    /// neighbours.
    /// </summary>
    private const float Spacing = 226f;
    /// <summary>
    /// The highlight is drawn one below this, at 1, which still keeps it above the tray at 0.
    /// </summary>
    private const int Order = 2;

    public static void Build(World world, LevelManager level, SceneObject canvasRoot)
    {
        world.Create("BoostersTexts").AddComponent<BoostersTexts>();
        var bar = world.Create("Boosters", canvasRoot);
        bar.LocalPosition = new Vector3(0f, -852f, 0f);
        UiParts.Image(world, bar, "Tray", "panel", new Vector2(Spacing * 4f + 40f, 206f), Vector2.Zero, 0).color = Rgba.White.WithAlpha(0.55f);

        // Both land in slot 0 and overlap exactly; the pair goes to the level as InGameBoosts
        // below.
        var extraMoves = Button(world, bar, BoostType.ExtraMoves, 0);
        var extraTime = Button(world, bar, BoostType.ExtraTime, 0);
        BoostIcon[] icons = [extraMoves, extraTime, Button(world, bar, BoostType.Bomb, 1), Button(world, bar, BoostType.Shovel, 2), Button(world, bar, BoostType.Energy, 3)];
        // The lookup relies on BoostButton.Build placing the UiButton on the same object as the
        // icon.
        var buttons = icons.Select(icon => icon.gameObject.GetComponent<UiButton>()!).ToArray();
        // The icons share a single array, so each one's block list includes its own button as
        // well.
        foreach (var icon in icons)
        {
            icon.boostItemsblock = buttons;
        }

        level.boostItemsblockObj = buttons;
        level.InGameBoosts = [extraMoves.gameObject, extraTime.gameObject];
        AddedEffects(world, level, canvasRoot);
        BoostEffects.Apply(level);
    }

    /// <summary>
    /// Subtracting 1.5 centres four slots on the bar: slots 0 to 3 sit at x = -339, -113, 113 and
    /// 339. A fifth slot would need a new offset and a wider tray.
    /// </summary>
    private static BoostIcon Button(World world, SceneObject bar, BoostType type, int slot)
    {
        var root = world.Create(type.ToString(), bar);
        root.LocalPosition = new Vector3((slot - 1.5f) * Spacing, 0f, 0f);
        return BoostButton.Build(world, root, type, Diameter, Order);
    }

    /// <summary>By the moves circle: the added moves rise and fade, and a ring swells round the circle.</summary>
    private static void AddedEffects(World world, LevelManager level, SceneObject canvasRoot)
    {
        var anchor = world.Create("LimitAdded", canvasRoot);
        anchor.LocalPosition = new Vector3(-430f, 878f, 0f);

        var ring = UiParts.Image(world, anchor, "Sparkle", "ring", new Vector2(150f, 150f), Vector2.Zero, 3);
        ring.color = Rgba.Hex("#FFE27A");
        var sparkle = new AnimationClip(LevelManager.SparkleClip);
        // One curve drives both axes, so the ring stays round as it grows from 150 to 285 units in
        // half a second, while its alpha falls to 0 over the same time.
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.9f));
        sparkle.SetCurve("", ClipProperty.ScaleX, swell);
        sparkle.SetCurve("", ClipProperty.ScaleY, swell);
        sparkle.SetCurve("", ClipProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0f)));
        // The clip is only added here, not played; its name comes from LevelManager's constant, so
        // the two sides cannot drift apart.
        ring.gameObject.AddComponent<ClipPlayer>().AddClip(sparkle);
        ring.gameObject.SetActive(false);
        level.moves_timeAddedEffect = ring.gameObject;

        var plus = UiParts.Label(world, anchor, "MovesAdded", "+5", 72f, Vector2.Zero, Rgba.Hex("#2EB872"), 4, bold: true);
        plus.outlineColor = Rgba.White;
        var rise = new AnimationClip(LevelManager.MovesAddedClip);
        // Y runs from 20 to 150 below the anchor, so the label travels down the screen from near
        // its top edge.
        rise.SetCurve("", ClipProperty.PositionY, new AnimationCurve(new Keyframe(0f, -20f), new Keyframe(0.9f, -150f)));
        var pop = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(0.2f, 1.25f), new Keyframe(0.35f, 1f));
        rise.SetCurve("", ClipProperty.ScaleX, pop);
        rise.SetCurve("", ClipProperty.ScaleY, pop);
        // Full alpha holds until 0.6 so the number can be read, then fades out just as the
        // movement ends at 0.9.
        rise.SetCurve("", ClipProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(0.9f, 0f)));
        plus.gameObject.AddComponent<ClipPlayer>().AddClip(rise);
        plus.gameObject.SetActive(false);
        level.movesAddedEffect = plus.gameObject;
    }
}
