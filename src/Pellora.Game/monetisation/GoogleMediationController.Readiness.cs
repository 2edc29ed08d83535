using Pellora.Game.analytics;

namespace Pellora.Game.monetisation;

/// <summary>Whether the rewarded ad a popup's video button would show is ready, by the popup's name.</summary>
public sealed partial class GoogleMediationController
{
    /// <remarks>
    /// "Reward" and the map ("MapPage") have video buttons too, served from the menus' unit; without
    /// them here those buttons could never show.
    /// </remarks>
    public bool CheckMenu_Rv_Reaedy(string name) => name switch
    {
        "MenuContinue" or "MenuComplete" or "MenuFailed" => RV_Level.isrewardedAdReady(),
        "BoostShop" or "DailyRewards" or "PrizeWheel" or "LiveShop" or "SpinTickets" or "GemsShop" or "VideoAdPannel" or "Reward" or "MapPage" => RV_Menus.isrewardedAdReady(),
        _ => false,
    };

    /// <summary>Reports that the popup's video button can be seen with an ad behind it; the answer is always false.</summary>
    public bool Rv_Ready_ButtonsData(string name)
    {
        var placement = name switch
        {
            "BoostShop" => menuPlacementType.booster_shop,
            "PrizeWheel" => menuPlacementType.spin_wheel,
            "LiveShop" => menuPlacementType.life_shop,
            "SpinTickets" => menuPlacementType.spin_token,
            "MenuContinue" => menuPlacementType.level_continue,
            "GemsShop" => menuPlacementType.gems_shop,
            "Reward" => menuPlacementType.ad_reward,
            "MenuComplete" => menuPlacementType.level_win,
            "VideoAdPannel" => menuPlacementType.videoAd_panel,
            "MenuFailed" => menuPlacementType.level_fail,
            _ => (menuPlacementType?)null,
        };
        if (placement is { } shown)
        {
            GameAnalytics.RewardedAvailable(shown.ToString());
        }

        return false;
    }
}
