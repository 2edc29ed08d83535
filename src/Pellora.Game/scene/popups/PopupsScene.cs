/*
 * Runs the popup builders in one pass and stores their results in the fields of the
 * CanvasGlobalMenu it is given. The popups go under that menu's own object, save the pre-play
 * popup, which hangs under the level canvas, and the toasts, which get a root of their own. Where
 * a builder's result is dropped, no field is set here and the popup has to be found by its object
 * name.
 */
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>Every popup of the offline game, laid out under the global canvas and known to it by field.</summary>
public static class PopupsScene
{
    public static void Build(World world, CanvasGlobalMenu menus, SceneObject levelCanvas)
    {
        var root = menus.gameObject;
        menus.menuPlay = MenuPlayPopup.Build(world, root);
        // The remove-ads button is a child of the play popup, so this lookup works only after the
        // line above has built that popup.
        menus.removeAdsBtn = menus.menuPlay.Find("Image/RemoveAds");
        PrePlayPopup.Build(world, levelCanvas);
        PreFailedPopup.Build(world, root);
        menus.menuComplete = MenuCompletePopup.Build(world, root);
        menus.menuFailed = MenuFailedPopup.Build(world, root);
        menus.MenuContinue = MenuContinuePopup.Build(world, root);
        menus.rewardInit = ContinueOfferPopup.Build(world, root);
        menus.menuPause = MenuPausePopup.Build(world, root);
        QuitLevelPopup.Build(world, root);
        menus.liveShop = LiveShopPopup.Build(world, root);
        menus.gemsShop = GemsShopPopup.Build(world, root);
        Bonus7Popup.Build(world, root);
        menus.videoAdPannel = VideoAdPannelPopup.Build(world, root);
        menus.reward = RewardPopup.Build(world, root);
        menus.boostShop = BoostShopPopup.Build(world, root);
        BoostInfoPopup.Build(world, root);
        menus.tutorial = TutorialGalleryPopup.Build(world, root);
        menus.rate = RatePopup.Build(world, root);
        menus.prizeWheel = PrizeWheelPopup.Build(world, root);
        menus.buyTickets = TicketShopPopup.Build(world, root);
        menus.dailyReward = DailyRewardPopup.Build(world, root, DailyRewards.Get(world));
        menus.RemoteReward = RemoteRewardPopup.Build(world, root);
        GameOverPopups.Build(world, root);
        menus.noNetwork = NoNetworkPopup.Build(world, root);
        menus.levelReward = LevelRewardPopup.Build(world, root);
        menus.SpecialBonusPack = SpecialPackPopup.Build(world, root);
        PurchaseDialogPopup.Build(world, root);
        menus.themeChange = ThemeChangePopup.Build(world, root).Root;
        menus.spotsChangeMenu = SpotsChangePopup.Build(world, root).Root;
        // A loading screen already held by the field is kept; one is built only when the field is
        // null, so two never come from here.
        menus.loading ??= OverlayLayers.Loading(world, root);
        OverlayLayers.Toasts(world);
    }
}
