/*
 * Plays the prize wheel in an OffersGame and checks tickets, prizes, analytics and the popups
 * shown. Payout tests stop the wheel on a chosen slot, while the spin tests press Spin and read
 * the wheel partway through or at rest. Example_3Rewards holds the drawn slot and pays the claim,
 * WheelSpinner does the turning, and the static InitScript flags carry the doubling from the video
 * to the claim.
 */
using Pellora.Game.monetisation;
using Pellora.Game.play;
using Pellora.Game.profile;

namespace Pellora.Game.Tests.Offers;

/// <summary>The prize wheel: a ticket a spin, the wheel at rest on the prize it pays, the 2X video, the ticket shop when short.</summary>
public sealed class PrizeWheelTests
{
    [Theory]
    [InlineData(6, false, "Gems", 10)]
    [InlineData(6, true, "Gems", 20)]
    [InlineData(3, true, "Bomb", 2)]
    [InlineData(7, false, "Colorful_bomb", 1)]
    public void The_claim_pays_the_slot_s_prize_and_twice_it_after_the_double_reward_video(int slot, bool watched, string item, int amount)
    {
        var game = new OffersGame();
        var before = Count(game, item);
        game.Events.SpinWheel();
        game.Host.RunFor(0.5);
        // Puts the wheel on a known slot instead of a drawn one, so the expected prize is fixed.
        Wheel(game).StopAt(slot);
        Assert.Equal("x " + Example_3Rewards.Slots[slot].Amount, game.Text("PrizeWheel/Image/Prize/Count"));
        if (watched)
        {
            InitScript.isTwoX = true;
            Example_3Rewards.Instance!.RefreshTwoXPage();
            Assert.Equal("x " + amount, game.Text("PrizeWheel/Image/Prize/Count"));
        }

        // The claim is pressed once and then called directly, as a second press arriving late
        // would do. The prize must be added once and exactly one earning event logged.
        game.Press("PrizeWheel", "OnClaimBtn");
        Example_3Rewards.Instance!.OnClaimBtn();

        Assert.Equal(before + amount, Count(game, item));
        // Analytics names gems in lower case, while the other prizes go by the same key as in the
        // store.
        var earned = item == "Gems" ? "gems" : item;
        Assert.Single(game.Analytics.Events, e => e == $"earn_virtual_currency virtual_currency_name={earned} value={amount} placement=spin_wheel source=free");
        Assert.False(InitScript.isTwoX);
        Assert.Equal(0, InitScript.twoXCount);
    }

    [Fact]
    public void A_spin_costs_a_ticket_and_the_wheel_comes_to_rest_with_the_drawn_slot_under_the_pointer()
    {
        var game = new OffersGame();
        var tickets = game.Profile.Tickets;
        game.Events.SpinWheel();
        game.Host.RunFor(0.5);

        // Waits only one second, so the wheel is still turning when it is checked; the further
        // five seconds below bring it to rest.
        game.Press("PrizeWheel", "Spin", 1.0);
        Assert.True(Wheel(game).Spinning);
        Assert.Equal(tickets - 1, game.Profile.Tickets);

        // The panel keeps its buttons' places, greyed, with nothing to press while it turns.
        var turning = game.Popup("PrizeWheel").Find("Image/Turning")!;
        Assert.True(turning.ActiveSelf);
        Assert.DoesNotContain(turning.Children, child => child.GetComponent<ui.UiButton>() is not null);
        Assert.Contains(game.Analytics.Events, e => e.StartsWith("BTN_PrizeWheel_Spin ", StringComparison.Ordinal));
        game.Host.RunFor(5);

        var slot = Example_3Rewards.Instance!.rewardValue;
        Assert.InRange(slot, 0, 7);
        var centre = game.Popup("PrizeWheel").Find("Image/WheelHolder")!.Position;
        var picture = game.Popup("PrizeWheel").Find("Image/WheelHolder/Wheel/Slot" + slot)!.Position - centre;
        // Eight slots take 45 degrees each, so a slot lies under the pointer at the top when its
        // picture is within 22.5 degrees, or pi/8, of straight up. At a height of 100 the picture
        // may be about 41 to either side.
        Assert.True(picture.Y > 0 && MathF.Abs(picture.X) < picture.Y * MathF.Tan(MathF.PI / 8f), $"slot {slot} rests at {picture}");
        Assert.True(game.Popup("PrizeWheel").Find("Image/Prize")!.ActiveSelf);
        // The popup cannot be closed while a prize waits to be claimed.
        Assert.False(game.Popup("PrizeWheel").Find("Image/Close")!.ActiveSelf);
        Assert.False(turning.ActiveSelf);
    }

    [Fact]
    public void The_prize_amounts_stay_level_while_the_wheel_turns()
    {
        var game = new OffersGame();
        game.Events.SpinWheel();
        game.Host.RunFor(0.5);

        game.Press("PrizeWheel", "Spin", 1.0);

        Assert.True(Wheel(game).Spinning);
        var wheel = game.Popup("PrizeWheel").Find("Image/WheelHolder/Wheel")!;
        // The wheel must really be turned at this moment, or the level amounts below would prove
        // nothing.
        Assert.NotEqual(0f, wheel.LocalRotation % 360f);
        for (var slot = 0; slot < WheelSpinner.SlotCount; slot++)
        {
            var amount = wheel.Find("Slot" + slot + "/Amount")!;
            // Rotation is compared with the whole turns taken out, so an amount at 360 degrees
            // counts as level.
            Assert.True(MathF.Abs(amount.Rotation % 360f) < 0.01f, $"slot {slot}'s amount is turned {amount.Rotation}");
        }
    }

    [Fact]
    public void A_spin_without_a_ticket_opens_the_ticket_shop_in_the_wheel_s_place()
    {
        var game = new OffersGame();
        game.Profile.SpendTickets(game.Profile.Tickets);
        game.Events.SpinWheel();
        game.Host.RunFor(0.5);

        game.Press("PrizeWheel", "Spin");

        // Shown lists each active child of the menus, so this also proves that the wheel's own
        // popup has closed.
        Assert.Equal(["TicketShop"], game.Shown());
        Assert.False(Wheel(game).Spinning);
        Assert.Equal(0, game.Profile.Tickets);
    }

    [Fact]
    public void Tickets_bought_in_the_ticket_shop_lead_back_to_the_wheel()
    {
        var game = new OffersGame();
        game.Menus.buyTickets!.SetActive(true);
        game.Host.RunFor(0.5);
        var gems = game.Profile.Gems;
        var tickets = game.Profile.Tickets;

        game.Press("TicketShop", "BuyTicketsButton");

        Assert.Equal(tickets + 1, game.Profile.Tickets);
        // One ticket costs 2 gems.
        Assert.Equal(gems - 2, game.Profile.Gems);
        Assert.Equal(["PrizeWheel"], game.Shown());
    }

    private static WheelSpinner Wheel(OffersGame game) => game.Popup("PrizeWheel").GetComponentInChildren<WheelSpinner>()!;

    /// <summary>
    /// Gems are counted on the profile; the other prizes are read from the store under their own
    /// name.
    /// </summary>
    private static int Count(OffersGame game, string item) => item == "Gems" ? game.Profile.Gems : game.Store.GetInt(item);
}
