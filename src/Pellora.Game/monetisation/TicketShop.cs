using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The ticket shop: tickets for gems at the profile's price, and a video for gems when one can be
/// watched. A purchase goes back to the wheel it was opened for; a short balance goes to the gem shop.
/// </summary>
public sealed class TicketShop : Component
{
    public const string PopupName = "TicketShop";

    /// <summary>The packs on sale, by their button "Buy" + count.</summary>
    public int[] packs = [1, 3, 5];

    public SceneObject? freeButton;

    public void Buy(int count)
    {
        if (InitScript.Instance is not { } profile)
        {
            return;
        }

        var before = profile.Tickets;
        profile.BuyTicketsButton(count);
        if (profile.Tickets > before)
        {
            gameObject.GetComponent<AnimationManager>()?.CloseMenu();
        }
    }

    public void FreeTickets() => World.Find("GUIEvents")?.GetComponent<GUIEvents>()?.FreeReward("SpinTickets");

    protected override void OnEnable()
    {
        foreach (var count in packs)
        {
            var text = count.ToString(CultureInfo.InvariantCulture);
            if (gameObject.Find("Image/Pack" + text + "/Buy/Price")?.GetComponent<TextLabel>() is { } price)
            {
                price.text = (InitScript.GemsPerTicket * count).ToString(CultureInfo.InvariantCulture);
            }
        }

        var mediation = GoogleMediationController.Instance;
        var ready = World.Services.Reachability.internetReachability != NetworkReachability.NotReachable
            && RemoteConfigData.isAdsEnabled && mediation?.CheckMenu_Rv_Reaedy("SpinTickets") == true;
        if (ready)
        {
            mediation!.Rv_Ready_ButtonsData("SpinTickets");
        }

        freeButton?.SetActive(ready);
    }
}
