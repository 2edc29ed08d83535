/*
 * Walks the settings popup with the Tab key and checks that the focus ring round the focused
 * button touches nothing beside it. For each button reached, the ring becomes a box that is
 * compared with the boxes of the visible captions and the other visible buttons. Overlaps are
 * collected as text, so one run reports all of them.
 */
using System.Numerics;
using Pellora.Engine.Input;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.Tests.Menu;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Access;

public sealed class FocusRingTests
{
    // A caption's width is not known without its font; half its size a letter is narrower than any of the game's.
    private const float NarrowLetter = 0.5f;

    // On a Spanish device the settings also show the row of the device's language.
    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void The_focus_ring_round_each_settings_button_covers_no_caption_or_button_beside_it(string device)
    {
        using var game = new MenuGame(deviceLanguage: device).ToMainMenu();
        game.Tap(game.Button("MainMenu/Settings"));
        game.Host.RunFor(0.5);
        var popup = game.Popup("Settings");
        var focus = game.Menus.gameObject.GetComponent<KeyFocus>()!;
        var covered = new List<string>();
        var seen = new HashSet<UiButton>();
        // The walk ends when focus comes back to a button already seen or rests on something that
        // is no button; 30 presses is only the upper limit.
        for (var i = 0; i < 30; i++)
        {
            game.World.Input.Key(GameKey.Tab);
            game.Host.Step(2);
            if (focus.Focused is not UiButton button || !seen.Add(button))
            {
                break;
            }

            var picture = focus.buttonRing.size;
            // The margin is added on both sides: with a margin of 5, a button of 100 by 40 needs a
            // ring of 110 by 50.
            Assert.Equal(button.size + new Vector2(2f * scene.FocusRings.FocusMargin), picture);
            var box = Box(button.gameObject.Position, picture);
            foreach (var label in Labels(popup).Where(label => !Under(label.gameObject, button.gameObject)))
            {
                // Ten letters at size 30 are taken as 10 * 30 * 0.5 = 150 wide, or as maxWidth if
                // that is smaller. A maxWidth of 0 sets no cap.
                var width = label.maxWidth > 0f ? Math.Min(label.maxWidth, label.text.Length * label.fontSize * NarrowLetter) : label.text.Length * label.fontSize * NarrowLetter;
                if (Overlap(box, Box(label.gameObject.Position, new Vector2(width, label.fontSize), label.alignment)))
                {
                    covered.Add($"{button.handler}'s ring covers '{label.text}'");
                }
            }

            // Buttons nested in one another, either way round, overlap by design and are left out.
            foreach (var other in Buttons(popup).Where(other => other != button && !Under(other.gameObject, button.gameObject) && !Under(button.gameObject, other.gameObject)))
            {
                if (Overlap(box, Box(other.gameObject.Position, other.size)))
                {
                    covered.Add($"{button.handler}'s ring covers the button {other.handler}");
                }
            }
        }

        // Without this check a Tab key that moved nothing would leave the list empty and the test
        // green.
        Assert.True(seen.Count > 5, "Tab did not walk the settings' buttons");
        Assert.Empty(covered);
    }

    private static IEnumerable<TextLabel> Labels(SceneObject node) =>
        node.Children.SelectMany(Labels).Concat(node.GetComponent<TextLabel>() is { } label && node.ActiveInHierarchy && label.text.Length > 0 ? [label] : []);

    private static IEnumerable<UiButton> Buttons(SceneObject node) =>
        node.Children.SelectMany(Buttons).Concat(node.GetComponent<UiButton>() is { } button && node.ActiveInHierarchy ? [button] : []);

    /// <summary>
    /// A node counts as under itself, so a caption on the button's own object is left out too.
    /// </summary>
    private static bool Under(SceneObject node, SceneObject parent)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == parent)
            {
                return true;
            }
        }

        return false;
    }

    private static (Vector2 Min, Vector2 Max) Box(Vector3 at, Vector2 size, TextAlign align = TextAlign.Center)
    {
        // At X 100 and width 40 the box runs from 100 to 140 for left, 60 to 100 for right and 80
        // to 120 for centre.
        var left = align switch { TextAlign.Left => at.X, TextAlign.Right => at.X - size.X, _ => at.X - size.X / 2f };
        return (new Vector2(left, at.Y - size.Y / 2f), new Vector2(left + size.X, at.Y + size.Y / 2f));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
