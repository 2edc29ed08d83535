namespace Pellora.Game.monetisation;

/// <summary>Where an ad or a reward was offered; the names are what analytics reports.</summary>
public enum menuPlacementType
{
    map = 0,
    gems_shop = 1,
    life_shop = 2,
    videoAd_panel = 3,
    level_fail = 4,
    level_win = 5,
    booster_shop = 6,
    spin_wheel = 7,
    spin_token = 8,
    level_reward = 9,
    daily_reward = 10,
    special_reward = 11,
    offer_iapPack = 12,
    ad_reward = 13,
    level_continue = 14,
    reward_interst = 15,
}
