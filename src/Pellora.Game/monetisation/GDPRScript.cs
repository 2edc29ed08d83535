using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>
/// The consent check. While the consent form is required ("GdprAcept" 1) no interstitial,
/// rewarded ad or banner is shown. Only <see cref="GEPRFormLoading"/> starts the check, and the
/// game calls it nowhere: a build for a region that needs consent calls it at start.
/// </summary>
public sealed class GDPRScript : Component
{
    public static GDPRScript? Instance;

    public IConsentService consent = new NoConsentService();

    public void GEPRFormLoading() => consent.RequestUpdate(error =>
    {
        if (error is not null)
        {
            SetRequired(false);
            return;
        }

        if (consent.IsFormAvailable)
        {
            LoadForm();
        }
        else if (!consent.IsRequired)
        {
            NotRequired();
        }
    });

    protected override void Awake()
    {
        // One consent check for the whole run: a second one, from a scene built again, steps aside.
        if (Instance is { } first && first != this && !first.gameObject.IsDestroyed && first.World == World)
        {
            World.Destroy(gameObject);
            return;
        }

        Instance = this;
    }

    private void LoadForm() => consent.LoadForm(error =>
    {
        if (error is not null)
        {
            SetRequired(false);
            return;
        }

        if (!consent.IsRequired)
        {
            NotRequired();
            return;
        }

        SetRequired(true);
        consent.ShowForm(closedWith =>
        {
            if (closedWith is not null)
            {
                World.Log.Warning("consent form: " + closedWith);
                SetRequired(false);
                return;
            }

            LoadForm();
        });
    });

    private void NotRequired()
    {
        SetRequired(false);
        if (GoogleMediationController.Instance is not { } ads)
        {
            return;
        }

        ads.INT_levelComplete.LoadInterstitial();
        ads.INT_levelfailed.LoadInterstitial();
        ads.RV_Menus.RequestRewardBasedVideo();
        ads.RequestBanner();
        ads.RequestBanner2();
    }

    private void SetRequired(bool required)
    {
        World.Store.SetInt("GdprAcept", required ? 1 : 0);
        World.Store.Save();
    }
}
