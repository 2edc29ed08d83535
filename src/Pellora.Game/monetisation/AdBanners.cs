using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>
/// Draws the two banners exactly while the controller has them on screen, and never once the
/// player has paid, from the frame of the purchase on. While the strip shows, the screens lay out
/// in the space above it, as a phone's safe area keeps them clear of its edges.
/// </summary>
public sealed class AdBanners : Component
{
    private SceneObject? banner;
    private SceneObject? large;
    private float stripHeight;

    protected override void Awake()
    {
        banner = gameObject.Find("Banner");
        large = gameObject.Find("BannerLarge");
        stripHeight = banner?.GetComponent<UiImage>()?.size.Y ?? 0f;
    }

    protected override void LateUpdate()
    {
        var ads = GoogleMediationController.Instance;
        var paid = ads?.NoAds == true;
        var strip = !paid && ads?.bannerView?.OnScreen == true;
        Show(banner, strip);
        Show(large, !paid && ads?.bannerViewLarge?.OnScreen == true);
        World.Screen.bottomInset = strip ? stripHeight : 0f;
    }

    protected override void OnDisable() => World.Screen.bottomInset = 0f;

    private static void Show(SceneObject? strip, bool shown)
    {
        if (strip is not null && strip.ActiveSelf != shown)
        {
            strip.SetActive(shown);
        }
    }
}
