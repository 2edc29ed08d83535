/*
 * Checks that a counter or badge picks what it shows by the name of its object. The tests use
 * objects with such names, set up a profile or a level, and read the label or the image's enabled
 * state.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Profile;

public class CounterTests
{
    [Theory]
    [InlineData("Gems", 2, "20")]
    [InlineData("Tickets", 2, "2")]
    [InlineData("spinCount", 0, "0")]
    [InlineData("TicketsNotify", 3, "3")]
    [InlineData("TicketsNotify", 0, "")]
    [InlineData("Lifes", 2, "5")]
    [InlineData("BestScore", 2, "777")]
    public void A_profile_counter_shows_the_value_its_name_says(string name, int tickets, string shown)
    {
        var game = new ProfileWorld();
        game.Profile.Tickets = tickets;
        game.Store.SetInt("OpenLevel", 3);
        // The best score is looked up under Score plus the open level's number, so OpenLevel 3
        // leads to Score3.
        game.Store.SetInt("Score3", 777);

        Assert.Equal(shown, game.Counter(name).text);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_ticket_badge_is_shown_exactly_while_there_are_tickets(int spent, bool shown)
    {
        var game = new ProfileWorld();
        var badge = game.World.Create("SpinNotify").AddComponent<UiImage>();
        badge.gameObject.AddComponent<Counter_>();
        // A new profile has 2 tickets, so 1 spends them all and 0 leaves them.
        game.Profile.SpendTickets(spent * 2);
        game.Host.Step();

        Assert.Equal(shown, badge.enabled);
    }

    [Theory]
    [InlineData(0, "LabelKeepPlay", "+5 moves")]
    [InlineData(0, "LabelKeepPlayAds", "+5 Moves")]
    [InlineData(1, "LabelKeepPlay", "+30 Sec")]
    [InlineData(1, "LabelKeepPlayAds", "+30 Sec")]
    public void The_continue_labels_name_what_a_continue_adds(int limitType, string name, string shown)
    {
        // Limit type 0 counts moves and 1 seconds, which decides the unit on the label; the two
        // names differ only in the capital of Moves.
        var game = new TestGame($"MODE 0\nSIZE 3/3\nLIMIT {limitType}/40\nCOLOR LIMIT 3\nSTARS 10/20/30\n10 10 10\n10 10 10\n10 10 10\n");
        var label = game.World.Create(name).AddComponent<TextLabel>();
        label.gameObject.AddComponent<Counter_>();
        game.Host.Step();

        Assert.Equal(shown, label.text);
    }
}
