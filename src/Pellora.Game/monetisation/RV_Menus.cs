namespace Pellora.Game.monetisation;

/// <summary>Where a rewarded ad was asked for.</summary>
public enum RV_Menus
{
    MapPage = 0,
    LiveShop = 1,
    GemsShop = 2,
    BoosterMenu = 3,
    VideoAdPanel = 4,
    LevelFailed = 5,
    LevelWin = 6,
    SpinWheel = 7,
    SpinTokens = 8,
    Reward = 9,
    Continue = 10,
    Dailyrewards = 11,
}
