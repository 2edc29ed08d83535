/*
 * Covers the booster buttons of the level screen: boosts that apply on the tap, arming and
 * disarming, locks, the shop for an empty stock, the tutorial label and unlocking by progress.
 * Most tests go through Booster.Tap, which writes the stock and the unlock flag to the store
 * before it clicks, and then read the outcome from the level, the scene objects or the store.
 * Tests that need a locked button or a second click press the icon directly, so that nothing is
 * written on the way.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.scene;
using Pellora.Game.Tests.Goals;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Boosters;

public class ButtonTests
{
    [Theory]
    [InlineData("0", BoostType.ExtraMoves, 25, 30)]
    [InlineData("1", BoostType.ExtraTime, 60, 90)]
    public void Extra_moves_or_seconds_apply_at_once_and_leave_nothing_armed(string limitType, BoostType type, int before, int after)
    {
        // The replacement swaps the limit type in the level text, so the second case runs on
        // "LIMIT 1/60". Replace changes nothing when "LIMIT 0/" is absent, so this depends on how
        // Levels.Text writes that line.
        var game = new TestGame(Levels.Text("0", before, 4, "10 10 10 10 10", "10 10 10 10 10").Replace("LIMIT 0/", "LIMIT " + limitType + "/"));
        var limit = game.Level.Limit;

        Booster.Tap(game, type);
        game.Host.Step();

        // Compared as a gain over the limit read before the tap: 30 - 25 is 5 moves and 90 - 60 is
        // 30 seconds, the number the label shows after its plus sign.
        Assert.Equal(after - before, game.Level.Limit - limit);
        Assert.Equal(BoostType.None, game.Level.ActivatedBoost.type);
        Assert.True(game.Level.movesAddedEffect!.ActiveSelf);
        Assert.True(game.Level.movesAddedEffect.GetComponent<Engine.Animation.ClipPlayer>()!.isPlaying);
        Assert.Equal("+" + (after - before), game.Level.movesAddedEffect.GetComponent<TextLabel>()!.text);
    }

    [Fact]
    public void Extra_moves_on_a_bomb_level_give_every_bomb_the_new_limit()
    {
        var game = new TestGame(GoalLevels.Text(5, "BOMBS 3/9", limit: 20));
        // The bombs must be there before the tap, since Assert.All further down would pass on an
        // empty list.
        Assert.True(game.Host.RunUntil(() => GoalLevels.Bombs(game).Count == 3, 3));

        Booster.Tap(game, BoostType.ExtraMoves);
        game.Host.Step();

        Assert.Equal(25, game.Level.Limit);
        // A missing badge or label gives null through the ?. chain, which fails against "25" as a
        // mismatch rather than an exception.
        Assert.All(GoalLevels.Bombs(game), bomb => Assert.Equal(
            (25, "25"),
            (bomb.bombTimer, bomb.gameObject.Find("BombTimer/Badge/Text")?.GetComponent<TextLabel>()?.text)));
    }

    [Fact]
    public void Tapping_an_armed_bomb_again_disarms_it_and_the_others_show_their_counts_again()
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var bomb = Booster.Tap(game, BoostType.Bomb);
        var shovel = BoostButtons.Icon(game, BoostType.Shovel);
        Assert.Same(bomb, game.Level.ActivatedBoost);
        Assert.False(shovel.gameObject.Find("Indicator")!.ActiveSelf);
        Assert.True(bomb.gameObject.Find("Indicator")!.ActiveSelf);

        Booster.Press(bomb);
        // A booster that was still armed would take this tap and set waitingBoost, as
        // Booster.Place relies on. The null check below therefore shows that the second press
        // really disarmed the bomb.
        Booster.TapCell(game, 2, 2);

        Assert.Equal(BoostType.None, game.Level.ActivatedBoost.type);
        Assert.Null(game.Level.waitingBoost);
        Assert.False(game.Level.DragBlocked);
        Assert.True(shovel.gameObject.Find("Indicator")!.ActiveSelf);
    }

    [Fact]
    public void A_locked_booster_does_not_arm()
    {
        var game = new TestGame(Levels.Plain(5, 5));
        // Stock without the "Unlock_Shovel" flag. Booster.Tap would set that flag, so the icon is
        // pressed directly.
        game.Store.SetInt("Shovel", 3);

        Booster.Press(BoostButtons.Icon(game, BoostType.Shovel));

        Assert.Equal(BoostType.None, game.Level.ActivatedBoost.type);
    }

    [Theory]
    [InlineData(BoostType.Bomb, 8, 12, 20)]
    [InlineData(BoostType.ExtraMoves, 10, 15, 26)]
    public void With_none_left_a_tap_opens_the_shop_with_the_boosters_three_packs(BoostType type, int price3, int price5, int price10)
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var shop = CanvasGlobalMenu.Instance!.boostShop!;

        Booster.Tap(game, type, count: 0);

        Assert.True(shop.ActiveSelf);
        Assert.Equal(BoostType.None, game.Level.ActivatedBoost.type);
        Assert.Equal("boost/" + type, shop.Find("Image/Boost/Icon")!.GetComponent<UiImage>()!.sprite);
        Assert.NotEqual("", shop.Find("Image/Boost/Description")!.GetComponent<TextLabel>()!.text);
        string[] expected = ["x 3", price3.ToString(), "x 5", price5.ToString(), "x 10", price10.ToString()];
        // Flattens the three packs into count, price, count, price, in the order of the expected
        // array; the objects are numbered from 1.
        Assert.Equal(expected, Enumerable.Range(1, 3).SelectMany(k => new[] { Text(shop, $"Image/BuyBoost{k}/Count"), Text(shop, $"Image/BuyBoost{k}/Price") }));
        // Pack counts from 1 as well: number 2 is the middle pack, five pieces at price5.
        Assert.Equal((5, price5), shop.GetComponent<BoostShop>()!.Pack(2));
    }

    /// <summary>
    /// Infinity needs both the booster's own level and some stock: the bomb shows it at level 10
    /// with 3 left, but "3" at level 11 and "0" at level 10 with none. Extra moves at level 10 keep
    /// their plain count.
    /// </summary>
    [Theory]
    [InlineData(BoostType.Bomb, 10, 3, "∞")]
    [InlineData(BoostType.Bomb, 11, 3, "3")]
    [InlineData(BoostType.Bomb, 10, 0, "0")]
    [InlineData(BoostType.Shovel, 5, 2, "∞")]
    [InlineData(BoostType.ExtraMoves, 10, 4, "4")]
    public void On_a_boosters_tutorial_level_its_label_shows_infinity(BoostType type, int reached, int count, string shown)
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var label = BoostButtons.Icon(game, type).boostCount!;
        // Read before the refresh, because the refresh may enlarge the label.
        var countSize = label.fontSize;
        game.Store.SetInt("CurrentUnlockedLevel", reached);
        game.Store.SetInt("OpenLevel", reached);
        game.Store.SetInt(type.ToString(), count);

        BoostersTexts.Instance!.Updatealltexts();

        Assert.Equal(shown, label.text);
        // Checks both directions: infinity must be larger than the first size, and a plain number
        // must not be.
        Assert.Equal(shown == "∞", label.fontSize > countSize);
    }

    /// <summary>
    /// Each row adds one booster to the row before, and 5 is still too early for the shovel.
    /// </summary>
    [Theory]
    [InlineData(5, "")]
    [InlineData(6, "Shovel")]
    [InlineData(8, "Shovel Stripes")]
    [InlineData(11, "Shovel Stripes Bomb")]
    [InlineData(13, "Shovel Stripes Bomb Colorful_bomb")]
    [InlineData(16, "Shovel Stripes Bomb Colorful_bomb Energy")]
    public void Boosters_unlock_as_the_player_gets_further(int reached, string unlocked)
    {
        var game = new TestGame(Levels.Plain(5, 5));
        game.Store.SetInt("CurrentUnlockedLevel", reached);

        // Called on the bomb's icon, yet the flags of all five boosters are read afterwards: one
        // icon unlocks for the others too.
        BoostButtons.Icon(game, BoostType.Bomb).UnlockBoosters();

        // The order of this array fixes the order of names in the joined text, so it has to match
        // the expected strings.
        var open = new[] { BoostType.Shovel, BoostType.Stripes, BoostType.Bomb, BoostType.Colorful_bomb, BoostType.Energy }
            .Where(type => game.Store.GetInt("Unlock_" + type) == 1);
        Assert.Equal(unlocked, string.Join(' ', open));
    }

    private static string Text(SceneObject root, string path) => root.Find(path)!.GetComponent<TextLabel>()!.text;
}
