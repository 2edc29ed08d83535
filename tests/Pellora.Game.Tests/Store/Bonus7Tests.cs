/*
 * Checks the gem shop's bundle popup in a running game on the main menu: the price it shows, the
 * way from the shop to the purchase sheet, and which popup is drawn meanwhile. Each test opens its
 * own game through StoreGame, works the popups by taps or activation, and steps frames before
 * reading the result.
 */
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.Tests.Menu;
using static Pellora.Game.Tests.Store.StoreGame;

namespace Pellora.Game.Tests.Store;

/// <summary>The booster bundle, gem product 7, as the gem shop offers it.</summary>
public sealed class Bonus7Tests
{
    // The store's price list holds all eleven products: the last entry is the season pack's $9.99.
    [Theory]
    [InlineData(null, "$4.99")]
    [InlineData("$0.01", "$3.99")]
    [InlineData("4,49 €", "4,49 €")]
    public void The_bundle_shows_its_gems_and_the_stores_price_of_product_seven_or_its_dollar_price(string? storePrice, string shown)
    {
        using var game = Open();
        // Index 6 is product seven, as the list counts from zero. With null the store's own entry
        // stays and $4.99 shows, not the 3.99 set here; "$0.01" is passed over for the 3.99, while
        // "4,49 €" is shown as it stands.
        Purchases.gemsProducts[6] = new GemProduct(100, 3.99f);
        if (storePrice is not null)
        {
            Purchases.localPrices[6] = storePrice;
        }

        game.Popup("Bonus7").SetActive(true);
        game.Host.Step(2);

        Assert.Equal("100", game.Label("Bonus7/Image/Pack7/Count").text);
        Assert.Equal(shown, game.Label("Bonus7/Image/Pack7/Buy/Price").text);
    }

    [Fact]
    public void The_gem_shop_leads_to_the_bundle_and_its_buy_button_asks_the_store_for_pack_seven()
    {
        using var game = Open();
        game.Menus.gemsShop!.SetActive(true);
        game.Host.Step(30);

        game.Tap(game.Button("GemsShop/Image/Bundle"));
        game.Host.Step(30);
        Assert.True(game.Popup("Bonus7").ActiveSelf);
        game.Tap(game.Button("Bonus7/Image/Pack7/Buy"));

        Assert.Equal(InitScript.Pack7, Dialog(game).product?.id);
    }

    [Fact]
    public void The_gem_shop_steps_out_of_sight_while_the_bundle_shows_over_it_and_comes_back_when_it_closes()
    {
        using var game = Open();
        var shop = game.Menus.gemsShop!;
        shop.SetActive(true);
        game.Host.Step(30);
        Assert.True(Drawn(game, shop));

        game.Tap(game.Button("GemsShop/Image/Bundle"));
        game.Host.Step(30);
        Assert.False(Drawn(game, shop));
        Assert.True(Drawn(game, game.Popup("Bonus7")));

        game.Tap(game.Button("Bonus7/Image/Close"));
        game.Host.RunFor(1);
        Assert.False(game.Popup("Bonus7").ActiveSelf);
        Assert.True(shop.ActiveSelf);
        Assert.True(Drawn(game, shop));
    }

    /// <summary>
    /// Looks for the popup's canvas among those the world draws, because ActiveSelf alone does not
    /// tell whether a popup is seen. A popup without a Canvas counts as not drawn.
    /// </summary>
    private static bool Drawn(MenuGame game, Engine.Scene.SceneObject popup) =>
        popup.GetComponent<Engine.Rendering.Canvas>() is { } canvas && game.World.Canvases.Contains(canvas);
}
