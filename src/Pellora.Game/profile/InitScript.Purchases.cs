using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.online;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>
/// What a paid purchase grants: gems, then the pack's boosters and unlimited lives, then the
/// purchase statistics. The whole grant is flushed before it returns, with the order id the store
/// integration recorded, so a purchase is never granted twice.
/// </summary>
public sealed partial class InitScript
{
    public const string Pack7 = "com.korvanta.pellora.pack7";

    /// <summary>What the booster bundle adds besides its gems: of every booster, and minutes of unlimited lives.</summary>
    public const int Pack7Boosters = 5;
    public const int Pack7LifeMinutes = 15;

    private static readonly string[] SpecialPackIds = ["com.korvanta.pellora.pack8", "com.korvanta.pellora.pack9", "com.korvanta.pellora.pack10"];

    private static readonly BoostType[] PackBoosters =
    [
        BoostType.Bomb, BoostType.Colorful_bomb, BoostType.Energy, BoostType.ExtraMoves, BoostType.ExtraTime, BoostType.Shovel, BoostType.Stripes,
    ];

    /// <summary>The build's contents of special packs 1 to 3; names and limits come from the remote texts.</summary>
    public void SeedPackValues(IReadOnlyList<SpecialPackValues> packs)
    {
        for (var i = 0; i < packs.Count && i < 3; i++)
        {
            var from = packs[i];
            var to = packsValues[i];
            to.Gems = from.Gems;
            to.Life_Time = from.Life_Time;
            to.Bomb = from.Bomb;
            to.Colorful_bomb = from.Colorful_bomb;
            to.Energy = from.Energy;
            to.Extra_moves = from.Extra_moves;
            to.Shovel = from.Shovel;
            to.Strips = from.Strips;
        }
    }

    public void PurchaseSucceded(string id)
    {
        isInappPurchased = true;
        Store.SetInt("DisableAds", 1);
        var gems = waitedPurchaseGems;
        AddGems(gems);
        var shownGems = gems.ToString(CultureInfo.InvariantCulture);
        var pack = true;
        var special = Array.IndexOf(SpecialPackIds, id);
        if (RemotePackFor(id) is { } remote)
        {
            CanvasGlobalMenu.Instance?.SpecialBonusPack?.SetActive(false);
            if (remote.uniqueIndex.Length > 0)
            {
                Store.SetInt(remote.uniqueIndex, Store.GetInt(remote.uniqueIndex) + 1);
            }

            CheckSpecialPackAvailability();
            SpecialPackPurchaseSucceded(remote);
            Toast("PURCHASE SUCESS : " + shownGems + " Diamonds Added.\n All extra Boosters Added");
            GameAnalytics.NewSpecialPackPurchase(remote.uniqueIndex, id);
        }
        else if (id == Pack7)
        {
            InAppPurchaseBoosters(Pack7Boosters);
            Toast("PURCHASE SUCESS : " + shownGems + " Diamonds Added.\n All +5 Boosters Added");
            InfiniteLifeTimer.Instance?.OnInfiniteLife(Pack7LifeMinutes);
        }
        else if (special >= 0)
        {
            var n = special + 1;
            SpecialPackPurchaseSucceded(packsValues[special]);
            Toast("PURCHASE SUCESS : " + shownGems + (n == 3 ? " Diamonds Added.\n All +10 Boosters Added" : " Diamonds Added.\n All +5 Boosters Added"));
            var key = PackCountKey(n);
            var count = Store.GetInt(key) + 1;
            Store.SetInt(key, count);
            GameAnalytics.SpecialPackPurchase(n.ToString(CultureInfo.InvariantCulture), count);
            CheckSpecialPackAvailability();
            otherData[key] = count;
        }
        else
        {
            pack = false;
            Toast("PURCHASE SUCESS : " + shownGems + " Diamonds Added");
        }

        GameAnalytics.EarnVirtualCurrency(nameof(currencyType.gems), waitedPurchaseGems, pack ? "offer_iapPack" : "gems_shop", nameof(sourceType.iap));
        var value = Store.GetFloat("InApp_PurchaseValue") + purchasePriceValue;
        var purchases = Store.GetInt("InApp_PurchaseCount") + 1;
        Store.SetFloat("InApp_PurchaseValue", value);
        Store.SetInt("InApp_PurchaseCount", purchases);
        waitedPurchaseGems = 0;
        purchasePriceValue = 0f;
        removeAdd_Active = false;
        CanvasGlobalMenu.Instance?.removeAdsBtn?.SetActive(false);
        GameAnalytics.PurchasedCount(purchases, value);
        otherData["InApp_PurchaseCount"] = purchases;
        otherData["InApp_PurchaseValue"] = value;
        SocialController.Instance?.SendUserOtherData("AdditionalData", otherData);
        Store.Save();
    }

    /// <summary>
    /// The remote pack product <paramref name="id"/> pays for: the one kept when its purchase started,
    /// else the one on sale now; null when it is not a remote pack's product.
    /// </summary>
    public SpecialPackValues? RemotePackFor(string id)
    {
        if (RemotePackRecord.Read(Store, World.Log, id) is { } kept)
        {
            return kept;
        }

        var remote = packsValues[3];
        return RemoteConfigData.sp_active && remote.PackId_Purchase.Length > 0 && id == remote.PackId_Purchase ? remote : null;
    }

    public void InAppPurchaseBoosters(int n)
    {
        foreach (var booster in PackBoosters)
        {
            AddBooster(booster, n);
        }

        SocialController.Instance?.SetBoosterdatatoServer();
        BoostersTexts.Instance?.Updatealltexts();
    }

    /// <summary>A special pack's boosters and unlimited lives; its gems were granted with the purchase.</summary>
    public void SpecialPackPurchaseSucceded(SpecialPackValues v)
    {
        // There is no extra-time count of its own: the pack's extra moves stand for both.
        int[] counts = [v.Bomb, v.Colorful_bomb, v.Energy, v.Extra_moves, v.Extra_moves, v.Shovel, v.Strips];
        for (var i = 0; i < PackBoosters.Length; i++)
        {
            AddBooster(PackBoosters[i], counts[i]);
        }

        SocialController.Instance?.SetBoosterdatatoServer();
        if (v.Life_Time > 0)
        {
            InfiniteLifeTimer.Instance?.OnInfiniteLife(v.Life_Time);
        }

        BoostersTexts.Instance?.Updatealltexts();
    }

    /// <summary>Shows the special-pack button when a pack is on offer and not bought up, else hides it.</summary>
    public void CheckSpecialPackAvailability()
    {
        CanvasGlobalMenu.Instance?.specialpackButton?.SetActive(false);
        if (World.Services.Reachability.internetReachability == NetworkReachability.NotReachable)
        {
            return;
        }

        if (OfferedPack() is var candidate and > 0)
        {
            EnableSpecialPack(candidate);
        }
    }

    /// <summary>
    /// The pack the special-pack popup shows: the remote pack, else packs 1 to 3, the first whose
    /// switch is on and that is not bought up; 0 for none. The map's button offers the same pack,
    /// so it stays while a later pack can still be bought.
    /// </summary>
    public int OfferedPack()
    {
        (bool Active, int Pack)[] order =
            [(RemoteConfigData.sp_active, 4), (RemoteConfigData.sp1_active, 1), (RemoteConfigData.sp2_active, 2), (RemoteConfigData.sp3_active, 3)];
        return order.FirstOrDefault(offer => offer.Active && !BoughtUp(offer.Pack)).Pack;
    }

    public void EnableSpecialPack(int packID)
    {
        if (CanvasGlobalMenu.Instance is not { specialpackButton: { } button } menus)
        {
            return;
        }

        var index = RemoteConfigData.specialPackIndex;
        if (index is >= 1 and <= 4 && index <= menus.specialpackSprites.Count && menus.specialpackButtonIcon is { } icon)
        {
            icon.sprite = menus.specialpackSprites[index - 1];
        }

        World.Log.Info("special pack " + packID.ToString(CultureInfo.InvariantCulture) + " offered");
        button.SetActive(true);
    }

    /// <summary>Some special pack can still be bought: packs 1 to 3 by their switches, then the remote pack.</summary>
    public bool SpecialPackAvailable()
    {
        bool[] switches = [RemoteConfigData.sp1_active, RemoteConfigData.sp2_active, RemoteConfigData.sp3_active, RemoteConfigData.sp_active];
        for (var pack = 1; pack <= switches.Length; pack++)
        {
            if (switches[pack - 1] && !BoughtUp(pack))
            {
                return true;
            }
        }

        return false;
    }

    public static string PackCountKey(int pack) => "SP" + pack.ToString(CultureInfo.InvariantCulture) + "_PurchaseCount";

    /// <summary>Pack 1 to 3, or 4 for the remote pack, has been bought as many times as it may be.</summary>
    public bool BoughtUp(int pack)
    {
        if (pack == 4)
        {
            var remote = packsValues[3];
            return remote.uniqueIndex.Length == 0 || Store.GetInt(remote.uniqueIndex) >= remote.MaxCount;
        }

        return Store.GetInt(PackCountKey(pack)) >= mypacks[pack - 1].maxCount;
    }

    private void AddBooster(BoostType booster, int count)
    {
        var name = booster.ToString();
        Store.SetInt(name, Balance(Store.GetInt(name) + (long)count));
        GameAnalytics.EarnVirtualCurrency(name, count, "offer_iapPack", nameof(sourceType.iap));
    }

    private static void Toast(string text) => ToastMessage.Instance?.Show(text);
}
