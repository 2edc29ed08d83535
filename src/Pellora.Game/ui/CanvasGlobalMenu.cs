using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>The root of every popup; a popup is one of its children, found by name.</summary>
public sealed partial class CanvasGlobalMenu : Component
{
    public static CanvasGlobalMenu? Instance;

    public SceneObject? mainMenu;
    public SceneObject? menuPlay;
    public SceneObject? menuComplete;
    public SceneObject? menuPause;
    public SceneObject? menuFailed;
    public SceneObject? rewardInit;
    public SceneObject? boostShop;
    public SceneObject? liveShop;
    public SceneObject? prizeWheel;
    public SceneObject? gemsShop;
    public SceneObject? reward;
    public SceneObject? tutorial;
    public SceneObject? settingsMenu;
    public SceneObject? gametutorial;
    public SceneObject? invitePannel;
    public SceneObject? buyTickets;
    public SceneObject? levelReward;
    public SceneObject? dailyReward;
    public SceneObject? themeChange;
    public SceneObject? spotsChangeMenu;
    public SceneObject? rate;
    public SceneObject? noNetwork;
    public SceneObject? quitGame;
    public SceneObject? loading;
    public SceneObject? facebookInfo;
    public SceneObject? videoAdPannel;
    public SceneObject? SpecialBonusPack;
    public SceneObject? RemoteReward;
    public SceneObject? MenuContinue;
    public SceneObject? removeAdsBtn;
    public SceneObject? specialpackButton;
    public Engine.Rendering.UiImage? specialpackButtonIcon;

    /// <summary>The special-pack button's icons, chosen by the remote configuration's pack index.</summary>
    public List<string> specialpackSprites = [];
    public List<SceneObject> mapAdButton = [];

    /// <summary>Shows the popup named so; a missing popup is skipped.</summary>
    public void OpenPopup(string name) => gameObject.Find(name)?.SetActive(true);

    public void Show(string name, bool shown) => gameObject.Find(name)?.SetActive(shown);

    /// <summary>True while any popup (any direct child) is shown.</summary>
    public bool AnyShown()
    {
        // The map asks every frame, so the list is walked by index rather than through an enumerator.
        var popups = gameObject.Children;
        for (var i = 0; i < popups.Count; i++)
        {
            if (popups[i].ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    public static void DisableAdbuttons(List<SceneObject> buttons)
    {
        foreach (var button in buttons)
        {
            button.SetActive(false);
        }
    }

    /// <summary>Shows map video button <paramref name="num"/> (1 to 4); any other number shows the first.</summary>
    public void ActivateMapAdButton(int num)
    {
        var index = num >= 1 && num <= mapAdButton.Count ? num - 1 : 0;
        if (index < mapAdButton.Count)
        {
            mapAdButton[index].SetActive(true);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        DisableAdbuttons(mapAdButton);
    }
}
