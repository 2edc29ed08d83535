using System.Collections;
using Pellora.Engine.Platform;
using Pellora.Engine.Routines;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>The rate prompt: first after level 3, then after every five new wins, once a day at most, never after the player rated.</summary>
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

    /// <summary>The prompt is on its way: no interstitial goes before it.</summary>
    public bool rateUsShown;

    public string RateURL = "https://pellora.example/rate";

    public void RateInitialize()
    {
        rateUsShown = false;
        var store = Store;
        if (World.Services.Reachability.internetReachability == NetworkReachability.NotReachable || store.GetInt("RateUsOpened") != 0 || !rateActive)
        {
            return;
        }

        if (store.GetInt("RateUsAvailableToday") != 0)
        {
            return;
        }

        if (store.GetInt("Initial_Rate_Appear") == 0)
        {
            if (store.GetInt("OpenLevel") <= ratePer_initial)
            {
                return;
            }

            store.SetInt("Initial_Rate_Appear", 1);
        }
        else if (rateIncrementer < ratePer_nextSteps)
        {
            return;
        }

        store.SetInt("RateUsAvailableToday", 1);
        rateIncrementer = 0;
        rateTemp = 0;
        rateUsShown = true;
        StartCoroutine(OpenRate());
    }

    private static IEnumerator OpenRate()
    {
        yield return Wait.Seconds(0.2);
        CanvasGlobalMenu.Instance?.OpenPopup("Rate");
    }
}
