/*
 * Checks popup layouts by arithmetic on local positions and image sizes, without drawing anything.
 * The first two tests go over the popups of the global canvas and collect the names of offenders,
 * so one failure lists them together; the third creates goal icons and measures how far they
 * reach. Faces, Box and Overlap serve the video button test, which compares rectangles in the
 * panel's own coordinates.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.Tests.Goals;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ui;

public class PopupLayoutTests
{
    // Cards (insets) that touch or spill over a panel's rounded edge, drawn inside its soft shadow, look broken;
    // the ribbon and the close button poke out on purpose.
    private const float Margin = 30f;

    [Fact]
    public void Every_card_of_every_popup_lies_inside_its_panel()
    {
        // The game is built only because that creates the canvas and its popups; the object itself
        // is not needed.
        _ = new TestGame(Levels.Plain(3, 3), start: false);
        var spills = new List<string>();
        foreach (var popup in CanvasGlobalMenu.Instance!.gameObject.Children)
        {
            if (popup.Find("Image") is not { } panel || panel.GetComponent<UiImage>() is not { } frame)
            {
                continue;
            }

            foreach (var card in panel.Children)
            {
                // Positions count from the panel's middle, so the absolute value covers both sides
                // at once. In a panel 800 wide, a card 600 wide at x = 50 reaches 50 + 300 + 30 =
                // 380 and fits within 400; at x = 80 it reaches 410 and spills.
                if (card.GetComponent<UiImage>() is { sprite: "inset" } inset
                    && (Math.Abs(card.LocalPosition.X) + inset.size.X / 2f + Margin > frame.size.X / 2f
                        || Math.Abs(card.LocalPosition.Y) + inset.size.Y / 2f + Margin > frame.size.Y / 2f))
                {
                    spills.Add(popup.Name + "/" + card.Name);
                }
            }
        }

        Assert.Empty(spills);
    }

    // The video button shows only when an ad is ready, so a layout tried without one can hide it behind a card or a button.
    [Fact]
    public void Every_popup_s_video_button_has_a_place_of_its_own()
    {
        _ = new TestGame(Levels.Plain(3, 3), start: false);
        var overlaps = new List<string>();
        foreach (var popup in CanvasGlobalMenu.Instance!.gameObject.Children)
        {
            if (popup.Find("Image") is not { } panel || panel.Find("Video") is not { } video)
            {
                continue;
            }

            var own = Box(panel, video);
            // The video button may itself be among the faces and would overlap its own box, so it
            // is left out.
            foreach (var other in Faces(panel, panel).Where(face => face != video && Overlap(own, Box(panel, face))))
            {
                overlaps.Add(popup.Name + "/" + other.Name);
            }
        }

        Assert.Empty(overlaps);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("5/5/5")]
    [InlineData("5/5/5/5")]
    public void The_start_popup_s_goal_icons_stay_on_their_card(string counts)
    {
        var game = new TestGame(GoalLevels.Text(2, "COLLECT COUNT " + counts + "\nCOLLECT ITEMS 0/0/0/0"));
        var card = CanvasGlobalMenu.Instance!.gameObject.Find("MenuPlay/Image/TargetIngr")!;
        var row = card.Find("TargetIngr")!;
        game.Level.CreateCollectableTarget(row, game.Level.target, true);

        var icons = row.Children.ToList();
        Assert.Equal(counts.Split('/').Length, icons.Count);
        // The first icon's size stands for the others.
        var iconHalf = icons[0].Find("Image")!.GetComponent<UiImage>()!.size.X / 2f;
        // Icon positions are in the row's units, so the reach is scaled to the card's. An icon at
        // 150 with a half width of 50 in a row scaled by 0.8 reaches 160.
        var reach = icons.Max(icon => Math.Abs(icon.LocalPosition.X) + iconHalf) * row.LocalScale.X;
        Assert.True(reach + Margin <= card.GetComponent<UiImage>()!.size.X / 2f, $"icons reach {reach} from the middle");
    }

    /// <summary>The cards and buttons under the panel (not what is drawn on them).</summary>
    private static IEnumerable<SceneObject> Faces(SceneObject panel, SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.GetComponent<UiImage>() is { sprite: "inset" } || child.GetComponent<UiButton>() is not null)
            {
                yield return child;
            }

            // The search stops at a button, so what lies on it is not counted as a face. It goes
            // on into cards, so a card and the buttons on it are both returned.
            if (child.GetComponent<UiButton>() is null)
            {
                foreach (var inner in Faces(panel, child))
                {
                    yield return inner;
                }
            }
        }
    }

    private static (Vector2 Min, Vector2 Max) Box(SceneObject panel, SceneObject face)
    {
        // Adds up local positions from the face to the panel; scales are not applied. A button at
        // (0, -40) on a card at (10, 100) is centred at (10, 60), and a size of 200 by 80 gives
        // corners (-90, 20) and (110, 100). The face must carry a UiImage.
        var at = Vector2.Zero;
        for (var node = face; node != panel && node is not null; node = node.Parent)
        {
            at += new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        }

        var half = face.GetComponent<UiImage>()!.size / 2f;
        return (at - half, at + half);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
