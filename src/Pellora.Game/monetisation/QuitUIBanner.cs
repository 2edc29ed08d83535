using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>The quit popup trades the regular banner for the exit banner, framed by the large background when there is one.</summary>
public sealed class QuitUIBanner : Component
{
    protected override void OnEnable()
    {
        var ads = GoogleMediationController.Instance;
        ads?.HideBanner();
        var large = ads?.IsBannerLargeAvailable() == true;
        gameObject.Find("Image/BGLarge")?.SetActive(large);
        gameObject.Find("Image/BG")?.SetActive(!large);
        if (large)
        {
            StartCoroutine(ShowExitBanner());
        }
    }

    protected override void OnDisable() => GoogleMediationController.Instance?.HideBanner2();

    private static IEnumerator ShowExitBanner()
    {
        yield return Wait.Seconds(0.3);
        GoogleMediationController.Instance?.ShowBanner2();
    }
}
