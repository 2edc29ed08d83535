using Pellora.Engine.Platform;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>
/// The map's button to another of our apps, as the configuration sets it up: shown while the
/// promotion is on, until the player has followed it as often as allowed. The count is kept per
/// promotion, so a new one shows again to a player who used up the last.
/// </summary>
public sealed partial class InitScript
{
    public static bool crosspromo_Active;
    public static string crossPromo_PackageID = "";
    public static int crosspromo_ClickCount;
    public static string crossPromo_UTM_Source = "";
    public static string crossPromo_UTM_Medium = "";
    public static string crossPromo_uniqueIndex = "";

    public List<PromoIcon> promoIcons =
    [
        new() { packName = "com.pellora.blossom", icon = "promo/blossom" },
        new() { packName = "com.pellora.tides", icon = "promo/tides" },
    ];

    /// <summary>The store key counting the player's clicks on the current promotion.</summary>
    public static string CrossPromoCountKey => "CP_" + crossPromo_uniqueIndex;

    public static void ResetCrossPromo()
    {
        crosspromo_Active = false;
        crossPromo_PackageID = crossPromo_UTM_Source = crossPromo_UTM_Medium = crossPromo_uniqueIndex = "";
        crosspromo_ClickCount = 0;
    }

    /// <summary>
    /// The query of the promoted app's store page. The configured parts are escaped, so whatever
    /// the configuration holds stays a value inside the query and cannot add parameters or change the address.
    /// </summary>
    public static string CrossPromoQuery() =>
        "id=" + Uri.EscapeDataString(crossPromo_PackageID)
        + "&referrer=utm_source%3D" + Uri.EscapeDataString(crossPromo_UTM_Source)
        + "utm_medium%3D" + Uri.EscapeDataString(crossPromo_UTM_Medium);

    public void CheckCrossPromo()
    {
        if (CanvasGlobalMenu.Instance is not { crossPromoButton: { } button } menus)
        {
            return;
        }

        button.SetActive(false);
        if (World.Services.Reachability.internetReachability == NetworkReachability.NotReachable || !crosspromo_Active)
        {
            return;
        }

        if (Store.GetInt(CrossPromoCountKey) >= crosspromo_ClickCount)
        {
            return;
        }

        if (promoIcons.FirstOrDefault(p => p.packName == crossPromo_PackageID) is { } promo && menus.crosspromo_Icon is { } icon)
        {
            icon.sprite = promo.icon;
        }

        button.SetActive(true);
    }
}
