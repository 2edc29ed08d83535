/*
 * Builds the popup that introduces a lesson and returns its root object. Build picks the wording
 * for the given animation, then lays out the popup, a frame, the animated scene inside it, the
 * description and the button. A HelpPopup component on the root ties these together: it receives
 * the animation and the button, and its Next method handles the press.
 */
using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.scene.popups;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// A tutorial level's intro popup, named after its animation: the lesson's title, its little
/// animated scene in a frame, one line saying the idea, and "Next", over the darkened screen.
/// </summary>
public static class IntroPopup
{
    /// <summary>
    /// The order matters: the animation must exist before HelpPopup can be given its component, and
    /// HelpPopup must exist before the button can be bound to its Next method.
    /// </summary>
    public static SceneObject Build(World world, SceneObject parent, AnimationNames anime)
    {
        var (title, description) = Texts(anime);
        // The enum member's own name becomes the popup's object name, so renaming a member renames
        // its popup too. There is no close button, which leaves Next as the only button built
        // here.
        var p = PopupLook.Popup(world, parent, anime.ToString(), title, new Vector2(940f, 1260f), closeButton: false);
        PopupLook.Inset(p, p.Image, "Frame", new Vector2(800f, 680f), new Vector2(0f, 150f));
        var animation = TutorialAnimations.Build(world, p.Image, anime);
        // The same offset as the frame's, because both are children of the popup's image; move one
        // and the other must follow.
        animation.LocalPosition = new Vector3(0f, 150f, 0f);
        PopupLook.BalancedBody(p, p.Image, "Description", description, new Vector2(0f, -300f), 50f, 30).maxWidth = 820f;
        var popup = p.Root.AddComponent(new HelpPopup { tutorialAnimation = animation.GetComponent<TutorialAnimation>() });
        var next = PopupLook.Button(p, p.Image, "Next", "Next", "green", new Vector2(0f, -500f), popup.Next, 480f, "Next");
        popup.button = next.gameObject;
        // Next starts hidden, and nothing in this method shows it again; HelpPopup keeps the
        // reference in its button field.
        next.gameObject.SetActive(false);
        return p.Root;
    }

    /// <summary>
    /// The last arm catches every value not listed above it, so a new animation without its own arm
    /// gets the bomb dot wording instead of an error.
    /// </summary>
    private static (string Title, string Description) Texts(AnimationNames anime) => anime switch
    {
        AnimationNames.three_connect => ("Connect the dots", "Draw a line through three or more dots of the same colour to clear them."),
        AnimationNames.six_connect => ("Long chains", "Connect six dots or more and a flower flies out to make a striped dot."),
        AnimationNames.two_power_connect => ("Striped dots", "A striped dot clears its whole row or column. Put two in one chain for a double sweep!"),
        AnimationNames.items => ("Colour goals", "Collect the dots of the colours shown at the top before your moves run out."),
        AnimationNames.shovel => ("The shovel", "Tap the shovel, then tap a dot or a block to dig it away."),
        AnimationNames.solid_blocks => ("Stone blocks", "Clear dots next to a stone block to break it."),
        AnimationNames.bomb_power => ("The bomb", "Tap the bomb, then tap the board: everything around that spot is blown away."),
        AnimationNames.collect => ("Ingredients", "Clear the dots under an ingredient to bring it down to the bottom of the board."),
        AnimationNames.energy => ("Lightning", "Tap the lightning, then tap a dot: its whole row and column are cleared."),
        AnimationNames.blocks => ("Tiles", "Clear the dots that sit on tiles to break the tiles under them."),
        AnimationNames.cages => ("Cages", "A caged dot cannot move. Pass a long enough chain through it to set it free."),
        AnimationNames.virus => ("Moss", "Moss spreads after every move that breaks none of it. Clear dots next to it!"),
        _ => ("Bombs", "Clear each bomb dot before its counter reaches zero."),
    };
}
