using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>The win and loss popups' way on: next level, replay, back to the map, and the rate prompt.</summary>
public sealed partial class InitScript
{
    /// <summary>The rate prompt may show at all.</summary>
    public static bool rateActive = true;
    public static int ratePer_initial = 3;
    public static int ratePer_nextSteps = 5;
    public static int ratePer_Days = 1;
    public static int rateIncrementer;

    /// <summary>The last level whose win counted toward the rate prompt.</summary>
    public static int rateTemp;

    public bool rateUsShown;

    /// <summary>A new game scene starts from the flags a fresh launch has.</summary>
    public static void ResetStatics()
    {
        Instance = null;
        loadingmenu = false;
        mapScrolling = true;
        rateActive = true;
        rateIncrementer = 0;
        rateTemp = 0;
    }
    public string RateURL = "https://pellora.example/rate";

    /// <summary>A map level was tapped: the start popup opens for it.</summary>
    public void OnLevelClicked(object? sender, LevelReachedEventArgs args)
    {
    }

    public void NextLevelBtn()
    {
    }

    public void PlayAgainBtn()
    {
    }

    public void MapButton(string fromMenu)
    {
    }

    public void ResetGamePlayMusic()
    {
    }

    public void RateInitialize()
    {
    }
}
