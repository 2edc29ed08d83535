/*
 * Follows one purchase from start to end: the start popup opens, its empty slot opens the shop on
 * top, and buying the first pack closes the shop and leaves the popup showing. AssertBadges
 * compares both slots with the settings store before and after, so a badge that was not refreshed,
 * or was refreshed with the other booster's count, fails. The bought booster starts at 0 while the
 * other starts at 0 or 4.
 */
using System.Globalization;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;
using Pellora.Game.Tests.Ui;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Boosters;

/// <summary>The start popup's two slots around a purchase from the booster shop opened by a slot with none left.</summary>
public class SlotShopTests
{
    [Theory]
    [InlineData(BoostType.Stripes, 0)]
    [InlineData(BoostType.Stripes, 4)]
    [InlineData(BoostType.Colorful_bomb, 0)]
    [InlineData(BoostType.Colorful_bomb, 4)]
    public void Buying_for_an_empty_slot_leaves_each_slot_s_badge_showing_its_stored_count_unticked(BoostType bought, int other)
    {
        var game = new TestGame(Levels.Plain(3, 3));
        // The popup is opened from the map here, not during play.
        game.Level.gameStatus = GameState.Map;
        // Level 20 is past the unlocking of both boosters and is not one of the tutorial levels on
        // which a slot refuses.
        game.Store.SetInt("CurrentUnlockedLevel", 20);
        foreach (var type in new[] { BoostType.Stripes, BoostType.Colorful_bomb })
        {
            game.Store.SetInt("Unlock_" + type, 1);
            game.Store.SetInt(type.ToString(), type == bought ? 0 : other);
        }

        // Enough gems for the first pack, so the purchase goes through.
        InitScript.Instance!.Gems = 200;
        CanvasGlobalMenu.Instance!.OpenPopup("MenuPlay");
        game.Host.RunFor(1);
        // Confirms the starting point: the slot to buy for shows its plus.
        AssertBadges(game);

        Popups.Press(game, "MenuPlay", bought.ToString(), 1);
        Assert.Equal(["MenuPlay", "BoostShop"], Popups.Shown());
        Popups.Press(game, "BoostShop", "BuyBoost", 1);

        Assert.Equal(["MenuPlay"], Popups.Shown());
        // The first pack holds three: 0 + 3.
        Assert.Equal(3, game.Store.GetInt(bought.ToString()));
        AssertBadges(game);
        // Buying must not tick the slot, so neither booster is queued for the level.
        Assert.Equal((0, 0), (game.Level.BoostStriped, game.Level.BoostColorfullBomb));
    }

    /// <summary>Each slot unticked and unlocked, its badge showing its stored count, or the "+" alone while it has none.</summary>
    private static void AssertBadges(TestGame game)
    {
        foreach (var name in new[] { "Image/Boost1", "Image/Boost2" })
        {
            var slot = Popups.Get("MenuPlay").Find(name)!;
            var icon = slot.GetComponent<BoostIcon>()!;
            var stored = game.Store.GetInt(icon.type.ToString());
            // Asks for visibility through the parents, as an active badge under a hidden parent is
            // not seen.
            bool Shown(string path) => slot.Find(path)!.ActiveInHierarchy;

            Assert.False(icon.check);
            // Count, plus, check and padlock in that order: a stock of 3 gives (true, false,
            // false, false), a stock of 0 gives (false, true, false, false).
            Assert.Equal(
                (stored > 0, stored == 0, false, false),
                (Shown("Indicator/Count/Count"), Shown("Indicator/Count/Plus"), Shown("Indicator/Count/Check"), Shown("Lock")));
            // The label must hold "0" even while the plus hides it.
            Assert.Equal(stored.ToString(CultureInfo.InvariantCulture), icon.boostCount!.text);
        }
    }
}
