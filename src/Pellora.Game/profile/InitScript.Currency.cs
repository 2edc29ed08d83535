using System.Collections;
using System.Globalization;
using Pellora.Engine.Routines;
using Pellora.Game.analytics;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>Gems, tickets and booster counts. Booster counts live only in the store and are read from it each time.</summary>
public sealed partial class InitScript
{
    public const int GemsPerTicket = 2;
    private bool ticketPurchaseGuard;

    /// <summary>The boosters whose free use on their lesson level this attempt has had.</summary>
    private readonly HashSet<BoostType> freeBoostsTaken = [];

    public void AddGems(int count)
    {
        Gems = Balance(Gems + (long)count);
        WriteGems();
    }

    /// <summary>Takes the gems without a balance check: every caller checks and opens the gem shop when short.</summary>
    public void SpendGems(int count)
    {
        if (SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.cash);
        }

        Gems = Balance(Gems - (long)count);
        WriteGems();
    }

    public void AddTickets(int count)
    {
        Tickets = Balance(Tickets + (long)count);
        WriteTickets();
        Store.Save();
    }

    public void SpendTickets(int count)
    {
        Tickets = Balance(Tickets - (long)count);
        WriteTickets();
        Store.Save();
    }

    /// <summary>Adds boosters; the gems, when they cost any, were taken by the caller.</summary>
    public void BuyBoost(BoostType boostType, int price, int count)
    {
        var name = boostType.ToString();
        var owned = Balance(Store.GetInt(name) + (long)count);
        Store.SetInt(name, owned);
        Store.Save();
        Send("Boost_" + ((int)boostType).ToString(CultureInfo.InvariantCulture), owned);
        if (price > 0)
        {
            var pack = count switch { 3 => "Pack_1", 5 => "Pack_2", 10 => "Pack_3", _ => "" };
            GameAnalytics.Booster_Track(name, pack);
            GameAnalytics.BoosterButtonTracks(pack, name);
        }

        BoostersTexts.Instance?.Updatealltexts();
    }

    /// <summary>Uses one booster. The lesson that teaches a booster gives its first use there, so that one costs nothing.</summary>
    public void SpendBoost(BoostType boostType)
    {
        var name = boostType.ToString();
        var gift = IsBoostFree(boostType);
        if (gift)
        {
            freeBoostsTaken.Add(boostType);
        }

        var owned = Store.GetInt(name) - (gift ? 0 : 1);
        Store.SetInt(name, owned);
        Store.Save();
        BoostersTexts.Instance?.Updatealltexts();
        Send("Boost_" + ((int)boostType).ToString(CultureInfo.InvariantCulture), owned);
        var level = Store.GetInt("OpenLevel");
        GameAnalytics.BoosterUsed(name, level);
        if (!gift)
        {
            GameAnalytics.SpendVirtualCurrency(name, 1, level.ToString(CultureInfo.InvariantCulture) + "_" + name);
        }
    }

    /// <summary>
    /// One use is free per attempt at the booster's lesson level, while that level is the furthest
    /// reached (when its lesson plays); on other levels, or a second time, a use is paid.
    /// </summary>
    public bool IsBoostFree(BoostType boostType)
    {
        var tutorial = BoostersTexts.TutorialLevel(boostType);
        return tutorial != 0 && !freeBoostsTaken.Contains(boostType)
            && Store.GetInt("OpenLevel") == tutorial && Store.GetInt("CurrentUnlockedLevel") == tutorial;
    }

    /// <summary>Buys prize-wheel tickets at two gems each; a second press within 0.4 s is the same press.</summary>
    public void BuyTicketsButton(int count)
    {
        if (ticketPurchaseGuard)
        {
            return;
        }

        ticketPurchaseGuard = true;
        StartCoroutine(ReleaseTicketGuard());
        var price = GemsPerTicket * count;
        if (Gems < price)
        {
            var menu = CanvasGlobalMenu.Instance;
            menu?.buyTickets?.SetActive(false);
            OpenGemsShop();
            return;
        }

        // The tickets are set first so that the gems' flush carries both: the store never holds the
        // gems paid without the tickets bought.
        Tickets += count;
        WriteTickets();
        SpendGems(price);
        GameAnalytics.Booster_Track("Spins", count.ToString(CultureInfo.InvariantCulture));
        GameAnalytics.SpendVirtualCurrency(nameof(currencyType.gems), price, nameof(allgameItems.spin_tokens));
    }

    /// <summary>A short balance leads here: the gem shop instead of the purchase.</summary>
    public void OpenGemsShop()
    {
        CanvasGlobalMenu.Instance?.OpenPopup("GemsShop");
        AnalyticsU.changeScreen("Gems Shop");
        mapScrolling = false;
    }

    /// <summary>A balance or count holds what fits: it stops at the largest number rather than wrapping, and never goes below none.</summary>
    public static int Balance(long value) => (int)Math.Clamp(value, 0, int.MaxValue);

    // Real time, so the guard also lets go while the game is paused.
    private IEnumerator ReleaseTicketGuard()
    {
        yield return Wait.Realtime(0.4);
        ticketPurchaseGuard = false;
    }

    private void WriteGems()
    {
        Store.SetInt("Gems", Gems);
        Store.Save();
        Send("Gems_", Gems);
    }

    private void WriteTickets()
    {
        Store.SetInt("Tickets", Tickets);
        Send("Tickets_", Tickets);
    }
}
