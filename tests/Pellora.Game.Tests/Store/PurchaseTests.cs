/*
 * Follows purchases from request to grant in a running game with a simulated store, and checks
 * gems, boosters, unlimited lives, saved counters and toasts. Most tests open the game through
 * StoreGame, note the balances, then buy through the sheet or hand a StorePurchase straight to
 * ProcessPurchase. The last two build MenuGame themselves, since they need a prepared purchase
 * file or a catalogue that fails to load. Expected values are mostly differences from the noted
 * balance, so they do not depend on what a new player starts with.
 */
using Pellora.Engine.Platform;
using Pellora.Engine.Storage;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.scene;
using Pellora.Game.Tests.Menu;
using Pellora.Game.ui;
using static Pellora.Game.Tests.Store.StoreGame;

namespace Pellora.Game.Tests.Store;

/// <summary>What each product grants once the store delivers it, and what a purchase not paid leaves.</summary>
public sealed class PurchaseTests
{
    /// <summary>
    /// Each row gives the pack number, its gems, the amount added to every key in BoosterKeys, and
    /// the minutes of unlimited lives. Pack 10 thus adds 2000 gems, 10 of each booster and 180
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 0, 0)]
    [InlineData(6, 1800, 0, 0)]
    [InlineData(8, 300, 5, 30)]
    [InlineData(10, 2000, 10, 180)]
    public void A_product_grants_its_gems_boosters_and_unlimited_lives(int pack, int gems, int boosters, int minutes)
    {
        using var game = Open();
        var gemsBefore = Player.Gems;
        // ToArray reads the counts now. Left lazy, the query would run after the purchase and
        // compare the new counts with themselves plus the bonus.
        var before = BoosterKeys.Select(game.Store.GetInt).ToArray();

        Buy(game, Pack(pack));

        Assert.Equal(gemsBefore + gems, Player.Gems);
        Assert.Equal(before.Select(b => b + boosters), BoosterKeys.Select(game.Store.GetInt));
        // Buy lets a second of game time pass for the delivery, so the remaining time may already
        // be a little under the full span; rounding to whole minutes absorbs that.
        Assert.Equal(minutes, (int)Math.Round(InfiniteLifeTimer.Instance!.powerRemainingTime.TotalMinutes));
        Assert.Equal(1, game.Store.GetInt("DisableAds"));
        Assert.Equal(1, game.Store.GetInt("InApp_PurchaseCount"));
        Assert.Equal(0, InitScript.waitedPurchaseGems);
    }

    [Fact]
    public void The_booster_bundle_with_no_gems_gives_five_of_each_booster_a_quarter_hour_of_lives_and_ends_ads()
    {
        using var game = Open();
        // Zero gems separate the bundle's other grants from its gem amount: the balance must stay
        // put while boosters, lives and the ad switch still change, and the toast still names the
        // 0.
        Purchases.gemsProducts[6] = new GemProduct(0, 4.99f);
        var gemsBefore = Player.Gems;
        var before = BoosterKeys.Select(game.Store.GetInt).ToArray();

        Buy(game, Pack(7));

        Assert.Equal(gemsBefore, Player.Gems);
        Assert.Equal(before.Select(b => b + 5), BoosterKeys.Select(game.Store.GetInt));
        Assert.Equal(15, game.Store.GetInt("boostertime"));
        Assert.True(InfiniteLifeTimer.Instance!.isInfinite_Life);
        Assert.Equal(1, game.Store.GetInt("DisableAds"));
        Assert.Equal("Thanks! 0 gems and +5 of every booster added", ToastMessage.Instance!.shown[^1]);
    }

    [Fact]
    public void The_remote_pack_grants_its_own_gems_and_its_extra_moves_as_extra_time_too()
    {
        using var game = Open();
        RemoteConfigData.sp_active = true;
        // The purchase finds this entry by its PackId_Purchase, and uniqueIndex becomes the
        // settings key that counts its purchases, hence the 1 under SP_Winter.
        var remote = Player.packsValues[3];
        remote.PackId_Purchase = Pack(11);
        remote.Gems = 500;
        remote.Extra_moves = 3;
        remote.uniqueIndex = "SP_Winter";
        remote.MaxCount = 2;
        var gemsBefore = Player.Gems;
        // Both counters are noted because the single Extra_moves value of 3 is added to ExtraMoves
        // and to ExtraTime.
        var (moves, time) = (game.Store.GetInt("ExtraMoves"), game.Store.GetInt("ExtraTime"));

        Buy(game, Pack(11));

        Assert.Equal(gemsBefore + 500, Player.Gems);
        Assert.Equal(moves + 3, game.Store.GetInt("ExtraMoves"));
        Assert.Equal(time + 3, game.Store.GetInt("ExtraTime"));
        Assert.Equal(1, game.Store.GetInt("SP_Winter"));
        Assert.Equal("Thanks! 500 gems and the pack's boosters added", ToastMessage.Instance!.shown[^1]);
    }

    [Fact]
    public void Special_pack_two_bought_up_hides_the_special_pack_button()
    {
        using var game = Open();
        RemoteConfigData.sp2_active = true;
        // A limit of 1 makes one purchase enough to use the pack up. The availability check comes
        // after both settings and shows the button, so its later disappearance can be put down to
        // the purchase.
        Player.mypacks[1].maxCount = 1;
        Player.CheckSpecialPackAvailability();
        Assert.True(game.Menus.specialpackButton!.ActiveSelf);

        Buy(game, Pack(9));

        Assert.Equal(1, game.Store.GetInt("SP2_PurchaseCount"));
        Assert.Equal(1, Player.otherData["SP2_PurchaseCount"]);
        Assert.False(game.Menus.specialpackButton.ActiveSelf);
    }

    [Fact]
    public void A_purchase_of_a_product_the_game_does_not_sell_grants_nothing_and_is_consumed()
    {
        using var game = Open();
        var gems = Player.Gems;

        // Complete tells the store that the purchase is dealt with and need not be delivered
        // again, even though nothing was granted.
        var result = Purchases.ProcessPurchase(new StorePurchase("GPA.1", "com.example.other"));

        Assert.Equal(PurchaseProcessingResult.Complete, result);
        Assert.Equal(gems, Player.Gems);
        Assert.False(game.Store.HasKey("InApp_PurchaseCount") && game.Store.GetInt("InApp_PurchaseCount") > 0);
    }

    [Fact]
    public void The_same_order_delivered_twice_grants_once()
    {
        using var game = Open();
        var gems = Player.Gems;

        // The shared order id GPA.7 marks the second delivery as a repeat: the gain is 60 gems
        // rather than 120, and the purchase counter stays at 1.
        Purchases.ProcessPurchase(new StorePurchase("GPA.7", Pack(2)));
        Purchases.ProcessPurchase(new StorePurchase("GPA.7", Pack(2)));

        Assert.Equal(gems + 60, Player.Gems);
        Assert.Equal(1, game.Store.GetInt("InApp_PurchaseCount"));
    }

    [Fact]
    public void A_failure_picked_on_the_sheet_over_its_buy_button_buys_nothing()
    {
        using var game = Open();
        var gems = Player.Gems;
        Purchases.BuyProductID(Pack(1));
        Dialog(game).TestFail();
        game.Host.Step();

        // The reason buttons are named after the enum's members, so nameof keeps this path in step
        // with a rename. A tap that reached the buy button beneath would add gems.
        game.Tap(game.Button(PurchaseDialog.PopupName + "/Sheet/Reasons/" + nameof(PurchaseFailureReason.PaymentDeclined)));
        game.Host.RunFor(1);

        Assert.Equal(gems, Player.Gems);
        Assert.Equal("The payment was declined", ToastMessage.Instance!.shown[^1]);
    }

    /// <summary>
    /// A cancelled purchase has its own toast, whereas a failed one is worded by its reason. Both
    /// raise User_purchase_failCount by one.
    /// </summary>
    [Theory]
    [InlineData(PurchaseAnswer.Cancel, PurchaseFailureReason.Unknown, "Purchase cancelled")]
    [InlineData(PurchaseAnswer.Fail, PurchaseFailureReason.PaymentDeclined, "The payment was declined")]
    public void A_purchase_not_paid_grants_nothing_and_says_why(PurchaseAnswer answer, PurchaseFailureReason reason, string toast)
    {
        using var game = Open();
        GameAnalytics.isChecked = true;
        var gems = Player.Gems;

        Purchases.BuyProductID(Pack(3));
        Dialog(game).Answer(answer, reason);
        game.Host.RunFor(1);

        Assert.Equal(gems, Player.Gems);
        Assert.Equal(toast, ToastMessage.Instance!.shown[^1]);
        Assert.Equal(1, game.Store.GetInt("User_purchase_failCount"));
        Assert.False(game.Popup(PurchaseDialog.PopupName).ActiveSelf);
    }

    [Theory]
    [InlineData("Buy", 20)]
    [InlineData("Cancel", 0)]
    public void The_sheet_over_the_gem_shop_answers_a_finger_and_the_shop_under_it_does_not(string answer, int gemsGained)
    {
        using var game = Open();
        var gems = Player.Gems;
        game.Menus.OpenPopup("GemsShop");
        game.Host.RunFor(0.5);
        game.Tap(game.Button("GemsShop/Image/Pack1/Buy"));
        Assert.True(game.Popup(PurchaseDialog.PopupName).ActiveSelf);

        // Pack2's button lies under the open sheet. Had the tap gone through, the sheet's product
        // would have changed; it stays pack1, so buying gains 20 gems.
        game.Tap(game.Button("GemsShop/Image/Pack2/Buy"));
        Assert.Equal("com.korvanta.pellora.pack1", Dialog(game).product?.id);
        game.Tap(game.Button(PurchaseDialog.PopupName + "/Sheet/" + answer));
        game.Host.RunFor(1);

        Assert.False(game.Popup(PurchaseDialog.PopupName).ActiveSelf);
        Assert.Equal(gems + gemsGained, Player.Gems);
    }

    [Fact]
    public void A_purchase_kept_from_another_run_grants_its_own_products_gems()
    {
        var folder = Directory.CreateTempSubdirectory("pellora-store-").FullName;
        try
        {
            var file = Path.Combine(folder, "store.json");
            // The purchase file already lists an undelivered order for pack3, as if the earlier
            // run had ended between payment and grant.
            File.WriteAllText(file, """{ "next": 2, "pending": [ { "transactionID": "GPA.1", "productID": "com.korvanta.pellora.pack3" } ] }""");
            var store = new MemorySettingsStore();
            store.SetInt("Gems", 40);
            store.SetInt("Lauched", 1);
            using var game = new MenuGame(store: store, services: new ServiceOptions(Purchases: file)).ToMainMenu();

            // What a shop button of the run that was killed would have left behind, had it been this process.
            InitScript.waitedPurchaseGems = 1800;
            // These values, like the gems above, belong to another product and are set before the
            // connection comes up. The grant must come from the order's own id: 150 gems on top of
            // the saved 40, and a value of 4.99.
            InitScript.purchasePriceValue = 49.99f;
            ((FixedReachability)game.World.Services.Reachability).internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            game.Host.Step(3);

            Assert.Equal(40 + 150, Player.Gems);
            // The order has to leave the file once granted, or the next run would deliver it
            // again.
            Assert.DoesNotContain("GPA.1", File.ReadAllText(file));
            Assert.Equal(4.99f, store.GetFloat("InApp_PurchaseValue"), 0.001f);
        }
        finally
        {
            // The game declared inside the try block is disposed before this runs, so the folder
            // is deleted only after the game has ended.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The rows fail at different depths: text that does not parse, a list with no products, and a
    /// product with negative gems, which the warning numbers from 1.
    /// </summary>
    [Theory]
    [InlineData("{", "not JSON")]
    [InlineData("""{ "products": [] }""", "non-empty \"products\" list")]
    [InlineData("""{ "products": [ { "id": "a", "title": "A", "gems": -1, "price": 1, "localizedPrice": "$1" } ] }""", "product 1 wants")]
    public void A_broken_catalogue_warns_once_and_the_game_plays_on_without_a_store(string text, string problem)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, text);
            // StoreGame.Open asserts that the store is initialized, which must not happen here, so
            // the game is built directly. The ten further frames give a repeated warning the
            // chance to show up.
            using var game = new MenuGame(online: true, services: new ServiceOptions(Products: file)).ToMainMenu();
            game.Host.Step(10);

            Assert.False(InAppsIntegration.THIS!.IsInitialized);
            var warnings = game.World.Log.Recent.Where(l => l.Contains("product catalogue", StringComparison.Ordinal)).ToList();
            Assert.Single(warnings);
            Assert.Contains(problem, warnings[0]);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
