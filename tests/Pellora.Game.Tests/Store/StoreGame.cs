using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.scene;
using Pellora.Game.Tests.Menu;

namespace Pellora.Game.Tests.Store;

/// <summary>The game on the main menu with a connection, its simulated store open on the shipped catalogue.</summary>
internal static class StoreGame
{
    public static readonly string[] BoosterKeys = ["Bomb", "Colorful_bomb", "Energy", "ExtraMoves", "ExtraTime", "Shovel", "Stripes"];

    public static MenuGame Open(ServiceOptions? services = null)
    {
        var game = new MenuGame(online: true, services: services).ToMainMenu();
        Assert.True(InAppsIntegration.THIS!.IsInitialized, "the store did not open");
        return game;
    }

    public static InAppsIntegration Purchases => InAppsIntegration.THIS!;

    public static InitScript Player => InitScript.Instance!;

    public static PurchaseDialog Dialog(MenuGame game) => game.Popup(PurchaseDialog.PopupName).GetComponent<PurchaseDialog>()!;

    /// <summary>Buys the product through its sheet and waits out the store's delivery.</summary>
    public static void Buy(MenuGame game, string id)
    {
        Purchases.BuyProductID(id);
        Assert.True(game.Popup(PurchaseDialog.PopupName).ActiveSelf, "no purchase sheet for " + id);
        Dialog(game).Buy();
        game.Host.RunFor(1);
    }

    public static string Pack(int number) => "com.korvanta.pellora.pack" + number;
}
