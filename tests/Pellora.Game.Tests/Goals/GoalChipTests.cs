/*
 * Measures how collect goals are laid out, using the local positions and sizes of scene objects.
 * The first test turns each goal's picture and count into rectangles with Box, then checks them
 * against each other, against the chip's edges and against the neighbouring goals. The second
 * builds the start popup's goal row and compares positions directly, because there the count
 * belongs below the picture.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.scene;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Goals;

public class GoalChipTests
{
    [Theory]
    [InlineData(2, "20", "0/0/0/0")]
    [InlineData(2, "15/15", "0/0/0/0")]
    [InlineData(2, "14/14/14", "0/0/0/0")]
    [InlineData(2, "12/12/12/12", "0/0/0/0")]
    [InlineData(1, "2", "1/0/0/0")]
    [InlineData(1, "3/2", "1/2/0/0")]
    public void Each_goal_of_the_chip_shows_its_picture_and_count_side_by_side_inside_the_chip(int mode, string counts, string items)
    {
        var game = new TestGame(GoalLevels.Text(mode, $"COLLECT COUNT {counts}\nCOLLECT ITEMS {items}"));
        var chip = game.World.Find("Goals")!.Find("Ingredients")!;
        // Box gives coordinates relative to the chip's centre, so a corner is inside when neither
        // coordinate exceeds half the size.
        var chipHalf = chip.GetComponent<UiImage>()!.size / 2f;
        var icons = chip.Children.Where(child => child.Name.StartsWith("Ingr", StringComparison.Ordinal)).ToList();
        Assert.Equal(counts.Split('/').Length, icons.Count);

        var spans = new List<(float Left, float Right)>();
        foreach (var icon in icons)
        {
            var picture = Box(icon.Find("Image")!, icon.Find("Image")!.GetComponent<UiImage>()!.size);
            var label = icon.Find("CountIngr")!.GetComponent<TextLabel>()!;
            Assert.True(label.gameObject.ActiveSelf);
            Assert.Equal(TextAlign.Left, label.alignment);
            // Uses the fixed width set aside for a count, not the width of the current text, so
            // the check holds whatever the number of digits within that width.
            var count = Box(label.gameObject, new Vector2(LevelHudGoals.CountWidth, label.fontSize), leftAligned: true);

            Assert.True(count.Min.X >= picture.Max.X, $"{icon.Name}: the count starts at {count.Min.X}, inside the picture ending at {picture.Max.X}");
            Assert.Equal((picture.Min.Y + picture.Max.Y) / 2f, (count.Min.Y + count.Max.Y) / 2f, 1);
            foreach (var corner in new[] { picture.Min, picture.Max, count.Min, count.Max })
            {
                Assert.True(MathF.Abs(corner.X) <= chipHalf.X && MathF.Abs(corner.Y) <= chipHalf.Y, $"{icon.Name} reaches {corner} on a chip of half size {chipHalf}");
            }

            spans.Add((picture.Min.X, count.Max.X));
        }

        // Tuples sort by their left edge first, so comparing each span with the one before it is
        // enough, whatever order the icons have under the chip.
        spans.Sort();
        for (var i = 1; i < spans.Count; i++)
        {
            Assert.True(spans[i].Left >= spans[i - 1].Right, $"goal {i} starts at {spans[i].Left} under goal {i - 1} ending at {spans[i - 1].Right}");
        }
    }

    [Fact]
    public void The_start_popup_keeps_its_count_under_the_picture()
    {
        var game = new TestGame(GoalLevels.Text(2, "COLLECT COUNT 5/5\nCOLLECT ITEMS 0/0/0/0"));
        var row = CanvasGlobalMenu.Instance!.gameObject.Find("MenuPlay/Image/TargetIngr/TargetIngr")!;
        game.Level.CreateCollectableTarget(row, game.Level.target, true);

        var icon = row.Children.First();
        var picture = icon.Find("Image")!;
        var count = icon.Find("CountIngrForMenu")!;
        Assert.True(count.ActiveSelf);
        Assert.Equal(picture.LocalPosition.X, count.LocalPosition.X);
        // Y grows upwards, so the lower object has the smaller value.
        Assert.True(count.LocalPosition.Y < picture.LocalPosition.Y);
    }

    /// <summary>The rectangle an object's picture or text covers on its chip, from its offset inside its goal icon.</summary>
    private static (Vector2 Min, Vector2 Max) Box(SceneObject part, Vector2 size, bool leftAligned = false)
    {
        // Adds the offsets of the part and its parent only, so the part must be a direct child of
        // an icon that sits directly on the chip. Scale and rotation are not considered.
        var at = new Vector2(part.LocalPosition.X + part.Parent!.LocalPosition.X, part.LocalPosition.Y + part.Parent.LocalPosition.Y);
        var half = size / 2f;
        // A left-aligned part starts at its position instead of being centred on it: at (10, 0)
        // with size (40, 20) it covers x from 10 to 50, while a centred one covers -10 to 30.
        return leftAligned ? (at - new Vector2(0f, half.Y), at + new Vector2(size.X, half.Y)) : (at - half, at + half);
    }
}
