using Pellora.Engine.Rendering;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// The four looks of the popups' video buttons, and the buttons that take them: every popup's
/// "Image/Video" by the placement it pays at. Style 1 is the look the buttons are built with.
/// </summary>
public static class AdButtonStyles
{
    private static readonly (string Popup, menuPlacementType Placement)[] Placements =
    [
        ("MenuComplete", menuPlacementType.level_win),
        ("MenuFailed", menuPlacementType.level_fail),
        ("BoostShop", menuPlacementType.booster_shop),
        ("LiveShop", menuPlacementType.life_shop),
        ("PrizeWheel", menuPlacementType.spin_wheel),
        ("GemsShop", menuPlacementType.gems_shop),
        ("TicketShop", menuPlacementType.spin_token),
        ("VideoAdPannel", menuPlacementType.videoAd_panel),
        ("Reward", menuPlacementType.ad_reward),
        ("MenuContinue", menuPlacementType.level_continue),
    ];

    /// <summary>Called once every popup is laid out; a popup without a video button is left out.</summary>
    public static void Register(CanvasGlobalMenu menus)
    {
        menus.adBgsprite = ["button/blue", "button/violet", "button/pink", "button/teal"];
        menus.adSymbolIcon = ["icon/video", "icon/video/play", "icon/video/clapper", "icon/video/screen"];
        menus.adSymbolIcon_life_Continue = ["icon/video/plus", "icon/video/play/plus", "icon/video/clapper/plus", "icon/video/screen/plus"];
        menus.menuADbuttons.Clear();
        foreach (var (popup, placement) in Placements)
        {
            if (menus.gameObject.Find(popup)?.Find("Image/Video") is not { } video)
            {
                continue;
            }

            menus.menuADbuttons.Add(new AdbuttonStyle
            {
                menuType = placement,
                bg = video.GetComponent<UiImage>(),
                icon = video.Find("Icon")?.GetComponent<UiImage>(),
                adInfo = video.Find("Label")?.GetComponent<TextLabel>(),
            });
        }
    }
}
