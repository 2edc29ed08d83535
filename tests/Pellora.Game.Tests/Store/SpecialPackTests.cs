/*
 * Drives the special-pack offer from its inputs to what the player sees. The scene tests open a
 * game through StoreGame.Open, write static RemoteConfigData flags and pack entries on the
 * InitScript, then activate the offer or recheck availability, step some frames and read labels or
 * active objects. The saving percentage is checked on its own, without a game. Flags and pack data
 * go in after the game opens and before the offer is activated.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using static Pellora.Game.Tests.Store.StoreGame;

namespace Pellora.Game.Tests.Store;

/// <summary>The special-pack offer: which pack it shows, at what prices, and the saving it claims.</summary>
public sealed class SpecialPackTests
{
    /// <summary>
    /// The saving is the gap divided by the crossed-out price: 19.99 against 49.99 is 60.01 percent
    /// below and gives 60, while equal prices give 0.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 9.99f, 50)]
    [InlineData(9.99f, 19.99f, 50)]
    [InlineData(19.99f, 49.99f, 60)]
    [InlineData(5f, 10f, 50)]
    [InlineData(9.99f, 9.99f, 0)]
    public void The_saving_is_the_whole_percent_below_the_crossed_out_price(float charged, float crossedOut, int saving) =>
        Assert.Equal(saving, InAppsIntegration.Saving(charged, crossedOut));

    [Theory]
    [InlineData(1, "Pack1", "$4.99", "$9.99", "50%", "300")]
    [InlineData(3, "Pack3", "$19.99", "$49.99", "60%", "2000")]
    public void The_offer_shows_the_first_pack_switched_on_with_the_stores_prices(int pack, string view, string price, string old, string saving, string gems)
    {
        using var game = Open();
        // Switches on one of these two packs, so the row decides which view must appear.
        RemoteConfigData.sp1_active = pack == 1;
        RemoteConfigData.sp3_active = pack == 3;
        // Pack numbers start at 1 and the array at 0, so pack 3 is entry 2.
        Player.mypacks[pack - 1].maxCount = 1;
        Player.mypacks[pack - 1].packName = "Big Deal";

        game.Menus.SpecialBonusPack!.SetActive(true);
        game.Host.Step(2);

        string Label(string path) => game.Label("SpecialPack/Image/" + view + "/" + path).text;
        Assert.True(game.Popup("SpecialPack/Image/" + view).ActiveSelf);
        Assert.Equal(price, Label("Buy/Price"));
        Assert.Equal(old, Label("OldPrice"));
        Assert.Equal(saving, Label("Saving/Label"));
        Assert.Equal(gems, Label("Gems"));
        Assert.Equal("Big Deal", Label("Name"));
    }

    [Theory]
    [InlineData("Christmas2019", "Christmas2019")]
    [InlineData("Default_2", "Default_2")]
    [InlineData("", "Default_1")]
    public void The_remote_pack_wears_the_design_of_its_season(string season, string design)
    {
        using var game = Open();
        RemoteConfigData.sp_active = true;
        RemoteConfigData.seasonOffer = season;
        // Entry 3 feeds the remote pack: the name set here is the one expected on its label below.
        var remote = Player.packsValues[3];
        (remote.PackName, remote.uniqueIndex, remote.MaxCount) = ("Winter", "SP_Winter", 1);

        game.Menus.SpecialBonusPack!.SetActive(true);
        game.Host.Step(2);

        // Collects the names of all active designs, so a second design left showing fails the
        // comparison too. An empty season falls back to Default_1.
        var shown = game.Popup("SpecialPack/Image/Remote").Children.Where(c => c.ActiveSelf).Select(c => c.Name);
        Assert.Equal([design], shown);
        Assert.Equal("Winter", game.Label("SpecialPack/Image/Remote/" + design + "/Name").text);
        Assert.Equal("50%", game.Label("SpecialPack/Image/Remote/" + design + "/Saving/Label").text);
    }

    [Fact]
    public void Buying_from_the_offer_opens_the_stores_sheet_and_closes_the_offer()
    {
        using var game = Open();
        RemoteConfigData.sp1_active = true;
        Player.mypacks[0].maxCount = 1;
        game.Menus.SpecialBonusPack!.SetActive(true);
        game.Host.Step(2);

        game.Tap(game.Button("SpecialPack/Image/Pack1/Buy"));
        game.Host.Step(30);

        // The first pack entry is sold as store product number 8, not 1.
        Assert.Equal(Pack(8), Dialog(game).product?.id);
        Assert.False(game.Menus.SpecialBonusPack.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_map_shows_the_special_pack_button_only_while_a_pack_is_on_sale(bool onSale)
    {
        using var game = Open();
        // Clears the other offers, so the button's state depends on pack 1 alone.
        RemoteConfigData.sp_active = RemoteConfigData.sp2_active = RemoteConfigData.sp3_active = false;
        RemoteConfigData.sp1_active = onSale;
        Player.mypacks[0].maxCount = 1;
        Player.CheckSpecialPackAvailability();

        game.Menus.mainMenu!.SetActive(false);
        game.Host.Step(5);

        // Without this check the row with no sale would pass merely because the whole bar is
        // hidden.
        Assert.True(game.Menus.specialpackButton!.Parent!.ActiveInHierarchy, "the map's top bar is not shown");
        Assert.Equal(onSale, game.Menus.specialpackButton.ActiveInHierarchy);
    }
}
