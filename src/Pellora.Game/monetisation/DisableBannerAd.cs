using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>Keeps the banner away from a screen that must not show it.</summary>
public sealed class DisableBannerAd : Component
{
    protected override void OnEnable()
    {
        GoogleMediationController.Instance?.HideBanner();

        // The main menu opens together with popups that show the banner a moment later.
        if (gameObject.Name == "MainMenu")
        {
            StartCoroutine(HideAgain());
        }
    }

    private static IEnumerator HideAgain()
    {
        yield return Wait.Seconds(0.11);
        GoogleMediationController.Instance?.HideBanner();
    }
}
