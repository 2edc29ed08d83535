/*
 * Builds the gallery with a scene for each lesson up front, all inactive under one parent. A
 * TutorialAnimationInfo component receives that parent, the messages and the two labels, and its
 * methods answer the arrows. Scenes follow the enum and texts follow the Messages array, so the
 * two must stay in step.
 */
using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.scene.popups;

namespace Pellora.Game.scene;

/// <summary>"Tutorial": the "How to play" gallery, one lesson at a time with arrows either side of its line.</summary>
public static class TutorialGalleryPopup
{
    /// <summary>What each lesson shows, in <see cref="AnimationNames"/> order.</summary>
    private static readonly string[] Messages =
    [
        "Drag through three or more dots of the same colour to clear them.",
        "Connect six dots or more to earn a flower that makes a striped dot.",
        "Chain a striped dot to clear its whole row.",
        "Tap the shovel, then tap a dot to dig it out.",
        "Clear the dot on an ice tile to break the ice.",
        "Clear a bomb dot in a chain before its countdown reaches zero.",
        "Tap the bomb, then tap a dot to clear all the dots around it.",
        "A chain at least as long as the cage's number breaks the cage.",
        "Clear the dots under an ingredient until it reaches the bottom row.",
        "Tap the lightning, then tap a dot to clear every dot of its colour.",
        "Clear dots of the goal's colour to count it down to zero.",
        "Clear a dot next to a stone to break it.",
        "Moss grows after a move that breaks none; clear a dot beside it to break it.",
    ];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "Tutorial", "How to play", new Vector2(920f, 1420f));
        var animations = world.Create("Animations", p.Image);
        animations.LocalPosition = new Vector3(0f, 190f, 0f);
        // At 1.2 the 720 by 700 animation area becomes 864 by 840, which still fits the 920 wide
        // popup. Centred at y 190 it ends at -230, above the lesson's line at -400.
        animations.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        // Enum.GetValues returns the values in ascending numeric order, which fixes the order of
        // the children. A new lesson needs its message at the same position.
        foreach (var name in Enum.GetValues<AnimationNames>())
        {
            TutorialAnimations.Build(world, animations, name).SetActive(false);
        }

        var description = PopupLook.Body(p, p.Image, "Description", Messages[0], new Vector2(0f, -400f));
        // The arrows are centred at 360 either side and 120 wide, leaving 600 between them; 580
        // keeps the text 10 clear of each.
        description.maxWidth = 580f;
        var page = PopupLook.Text(p, p.Image, "Page", "", 34f, new Vector2(0f, -510f), PopupLook.SoftInk);
        // The component is created before the arrows because their handlers are its methods. The
        // total comes from the messages, not from the number of scenes built.
        var gallery = p.Root.AddComponent(new TutorialAnimationInfo
        {
            totalAnimations = Messages.Length,
            messages = Messages,
            description = description,
            animations = animations,
            page = page,
        });

        PopupLook.IconButton(p, p.Image, "Previous", "blue", "icon/arrowPrevious", new Vector2(-360f, -400f), 120f, gallery.PreviousAnimation, "PreviousAnimation");
        PopupLook.IconButton(p, p.Image, "Next", "blue", "icon/arrowNext", new Vector2(360f, -400f), 120f, gallery.NextAnimation, "NextAnimation");
        PopupLook.Button(p, p.Image, "Ok", "Close", "grey", new Vector2(0f, -615f), p.Manager.CloseMenu, 360f, "CloseMenu");
        return p.Root;
    }
}
