/*
 * Follows a dot-style choice from a tap in the popup to the stored GameSpots number, the button
 * captions and colours, and the analytics events. The popup is opened through the game's event
 * handler and given half a second before it is tapped. A second test bypasses the popup and hands
 * ChangeDots a number with no style.
 */
using Pellora.Game.scene.popups;
using Pellora.Game.Tests.Offers;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Themes;

/// <summary>The dot-style popup: one "Selected" button on the stored style, and the choice stored and reported.</summary>
public sealed class DotStyleTests
{
    [Theory]
    [InlineData("Blaze", 0)]
    [InlineData("Natural", 5)]
    [InlineData("Classic", 1)]
    public void Choosing_a_style_stores_it_marks_its_button_and_reports_it(string style, int index)
    {
        var game = new OffersGame();
        game.Events.SpotsChangeMap();
        game.Host.RunFor(0.5);
        // A new profile starts on Classic, so the Classic row chooses the style already in use.
        Assert.Equal("Selected", Caption(game, "Classic"));

        Finger.Tap(game, game.Popup("SpotsChangeMenu").Find($"Image/Style{style}/Button")!);

        Assert.Equal(index, game.Store.GetInt("GameSpots"));
        // Goes through all the styles, so a former choice still marked as selected fails.
        foreach (var other in scene.DotStyles.Names)
        {
            var chosen = other == style;
            Assert.Equal(chosen ? "Selected" : "Select", Caption(game, other));
            var face = game.Popup("SpotsChangeMenu").Find($"Image/Style{other}/Button")!.GetComponent<Engine.Rendering.UiImage>()!;
            Assert.Equal(chosen ? SpotsChangePopup.SelectedColor : SpotsChangePopup.SelectColor, face.color);
        }

        Assert.Contains($"SpotsTypes Type={style}", game.Analytics.Events);
        // Joining the events allows a substring match, whereas the line above needs a whole event.
        Assert.Contains("BTN_Map_SpotsChangeMenu", string.Join("\n", game.Analytics.Events), StringComparison.Ordinal);
    }

    [Fact]
    public void A_style_number_past_the_table_reports_no_name()
    {
        var game = new OffersGame();
        ChangeDots.Instance!.OnDotsChange(9);
        // The event is still sent, with nothing after the equals sign, and no button is left
        // marked.
        Assert.Contains("SpotsTypes Type=", game.Analytics.Events);
        Assert.All(scene.DotStyles.Names, name => Assert.Equal("Select", Caption(game, name)));
    }

    private static string Caption(OffersGame game, string style) => game.Text($"SpotsChangeMenu/Image/Style{style}/Button/Label");
}
