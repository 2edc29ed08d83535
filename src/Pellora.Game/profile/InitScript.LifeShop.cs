using Pellora.Game.analytics;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>The life shop's two operations, for the buttons that open it and the one that buys the refill.</summary>
public sealed partial class InitScript
{
    private const int GemsPerLife = 2;

    /// <summary>Every missing life at two gems.</summary>
    public int RefillPrice => Math.Max(0, CapOfLife - Lifes) * GemsPerLife;

    /// <summary>Opens the life shop unless lives are infinite or full; true when it opened.</summary>
    public bool OpenLifeShop()
    {
        if (InfiniteLifeTimer.Instance is { isInfinite_Life: true } || Lifes >= CapOfLife)
        {
            return false;
        }

        var shop = CanvasGlobalMenu.Instance?.liveShop ?? CanvasGlobalMenu.Instance?.gameObject.Find("LiveShop");
        if (shop is null)
        {
            return false;
        }

        shop.SetActive(true);

        AnalyticsU.changeScreen("Life Shop");
        mapScrolling = false;
        return true;
    }

    /// <summary>
    /// Refills every life for gems; with too few gems the gem shop opens and nothing is taken.
    /// True when the refill was bought, so the caller closes the life shop its own way.
    /// </summary>
    public bool BuyLifeRefill()
    {
        var price = RefillPrice;
        var unlocked = Store.GetInt("CurrentUnlockedLevel");
        if (Gems < price)
        {
            OpenGemsShop();
            GameAnalytics.ButtonTracks("LiveShop", "GemsShop", unlocked);
            return false;
        }

        // Lives first, so the gems' flush carries both.
        Lifes = CapOfLife;
        Store.SetInt("Lifes", Lifes);
        SpendGems(price);
        Send("Lifes_", Lifes);
        GameAnalytics.SpendVirtualCurrency(nameof(currencyType.gems), price, nameof(allgameItems.life));
        GameAnalytics.ButtonTracks("LiveShop", "Refill_Lives", unlocked);
        return true;
    }
}
