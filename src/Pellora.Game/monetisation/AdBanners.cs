/*
 * Looks up two banner objects once in Awake, then in LateUpdate matches each one's active state to
 * the mediation controller's banner views.
 */
using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>Draws the two banners exactly while the controller has them on screen.</summary>
public sealed class AdBanners : Component
{
    private SceneObject? banner;
    private SceneObject? large;

    protected override void Awake()
    {
        banner = gameObject.Find("Banner");
        large = gameObject.Find("BannerLarge");
    }

    protected override void LateUpdate()
    {
        var ads = GoogleMediationController.Instance;
        // A missing controller or view gives null, which is not true, so the strip is hidden.
        Show(banner, ads?.bannerView?.OnScreen == true);
        Show(large, ads?.bannerViewLarge?.OnScreen == true);
    }

    private static void Show(SceneObject? strip, bool shown)
    {
        if (strip is not null && strip.ActiveSelf != shown)
        {
            strip.SetActive(shown);
        }
    }
}
