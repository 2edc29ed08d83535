using System.Globalization;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.play;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// The shops: lives for gems, gem packs for money, boosters for gems. A balance too short for a
/// purchase never fails and never goes below zero: the gem shop opens instead.
/// </summary>
public sealed partial class AnimationManager
{
    /// <summary>Opens the life shop, unless the lives are full.</summary>
    public void BuyLifeShop() => OpenLifeShop();

    /// <summary>Refills every life for gems; the profile opens the gem shop when they are short.</summary>
    public void BuyLife()
    {
        if (InitScript.Instance is not { } profile)
        {
            return;
        }

        refillCost = profile.RefillPrice;
        if (profile.BuyLifeRefill())
        {
            CloseMenu();
        }
    }

    public void BuyGems() => OpenGemsShop();

    /// <summary>A gem pack's buy button: the pack is bought through the store when there is one to buy from.</summary>
    public void Buy(SceneObject pack)
    {
        if (!Online)
        {
            ShowNoNetwork();
            return;
        }

        if (InAppsIntegration.THIS is not { IsInitialized: true } store)
        {
            return;
        }

        var count = pack.Find("Count")?.GetComponent<Engine.Rendering.TextLabel>()?.text.Replace("x ", "", StringComparison.Ordinal) ?? "";
        if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var gems))
        {
            return;
        }

        var index = int.Parse(pack.Name.AsSpan("Pack".Length), NumberStyles.None, CultureInfo.InvariantCulture) - 1;
        if (!store.Sells(index))
        {
            return;
        }

        InitScript.waitedPurchaseGems = gems;
        InitScript.purchasePriceValue = store.gemsProducts[index].price;
        store.BuyProductID(store.InAppIDs[index]);
        GameAnalytics.TrackData("InApp_" + index.ToString(CultureInfo.InvariantCulture) + " Clicked");
    }

    /// <summary>A booster pack's buy button "BuyBoost1".."BuyBoost3": the shop's content knows its count and gem price.</summary>
    public void BuyBoost(SceneObject pack)
    {
        if (gameObject.GetComponent<BoostShop>() is { boostType: not BoostType.None } shop
            && int.TryParse(pack.Name.AsSpan("BuyBoost".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var k))
        {
            var (count, price) = shop.Pack(k);
            BuyBoost(shop.boostType, price, count);
        }
    }

    public void BuyBoost(BoostType boostType, int price, int count)
    {
        if (InitScript.Instance is not { } profile)
        {
            return;
        }

        if (profile.Gems < price)
        {
            OpenGemsShop();
            Track("GemsShop");
            return;
        }

        if (SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.cash);
        }

        profile.SpendGems(price);
        profile.BuyBoost(boostType, price, count);
        GameAnalytics.SpendVirtualCurrency(nameof(currencyType.gems), price, boostType.ToString());
        GameAnalytics.EarnVirtualCurrency(boostType.ToString(), count, nameof(menuPlacementType.booster_shop), nameof(sourceType.exchange));
        closeBoostMenu();
    }

    public void closeBoostMenu()
    {
        var level = Level;
        if (level is null || level.gameStatus == GameState.Map)
        {
            Close();
            Track("Map");
            return;
        }

        level.gameStatus = GameState.Playing;
        Close();
        Track("LevelPlay");
        ResumeCollecting(level);
    }

    private static void OpenLifeShop() => InitScript.Instance?.OpenLifeShop();

    private static void OpenGemsShop() => InitScript.Instance?.OpenGemsShop();

    /// <summary>The message a purchase gets without a connection, in the game's own message popup.</summary>
    private void ShowNoNetwork()
    {
        if (Menus?.noNetwork is not { } popup)
        {
            return;
        }

        popup.SetActive(true);
        if (popup.Find("Image/Title")?.GetComponent<Engine.Rendering.TextLabel>() is { } title)
        {
            title.text = Localization.Get("NETWORK !");
        }

        if (popup.Find("Image/Message")?.GetComponent<Engine.Rendering.TextLabel>() is { } message)
        {
            message.text = Localization.Get("No Internet Access");
        }
    }
}
