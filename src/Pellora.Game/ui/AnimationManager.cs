using System.Collections;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// The one popup controller: every popup carries one, and it acts on the popup's name. Each popup
/// draws on its own canvas, raised above every popup already open, so the last one opened is the
/// one on top: it is drawn last and it alone answers the back key.
/// </summary>
public sealed partial class AnimationManager : Component
{
    /// <summary>Play the first swish as the popup opens.</summary>
    public bool openSound = true;

    /// <summary>The internet was reachable when the popup opened.</summary>
    public bool netAvailability;

    /// <summary>The last refill price the life shop asked.</summary>
    public int refillCost = 2;

    /// <summary>Show the banner shortly after the popup opens.</summary>
    public bool canShowBanner = true;

    /// <summary>The loss popup is closing because the level goes on or starts again, not back to the map.</summary>
    public bool keepGaming;

    /// <summary>How long the opening motion takes; its end is the popup's opening-finished moment.</summary>
    public float openingLength = 0.3f;

    public string[] swish = ["swishIn", "swishOut"];

    /// <summary>The canvas order of the lowest popup; each popup opened goes one above the highest open.</summary>
    public int baseOrder = 20;

    private Routine? opening;
    private bool closing;
    private bool pressing;
    private int openStamp;
    private long closedInFrame = -1;

    private string Name => gameObject.Name;

    private bool Online => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    private static LevelManager? Level => LevelManager.Instance;

    private static CanvasGlobalMenu? Menus => CanvasGlobalMenu.Instance;

    /// <summary>The open popup on top, which alone takes touches; null when none is open or every open one is on its way out.</summary>
    public static AnimationManager? Top()
    {
        AnimationManager? top = null;
        var popups = CanvasGlobalMenu.Instance?.gameObject.Children;
        for (var i = 0; popups is not null && i < popups.Count; i++)
        {
            if (popups[i].ActiveSelf && popups[i].GetComponent<AnimationManager>() is { closing: false } popup && (top is null || popup.openStamp > top.openStamp))
            {
                top = popup;
            }
        }

        return top;
    }

    /// <summary>True while any popup of the global canvas is shown: the board and the map take no touches then.</summary>
    public static bool AnyOpen()
    {
        // Asked every frame of play, so it walks the list by index rather than through an enumerator.
        var popups = CanvasGlobalMenu.Instance?.gameObject.Children;
        for (var i = 0; popups is not null && i < popups.Count; i++)
        {
            if (popups[i].ActiveSelf && popups[i].GetComponent<AnimationManager>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The button handler as its button calls it: nothing while a loading screen is up or while the
    /// popup is already on its way out, so a double click cannot start a level twice.
    /// </summary>
    public Action Press(Action handler) => () =>
    {
        if (closing || InitScript.loadingmenu || !gameObject.ActiveInHierarchy)
        {
            return;
        }

        // The button has played its click; the handlers that would play one again skip it.
        pressing = true;
        try
        {
            handler();
        }
        finally
        {
            pressing = false;
        }
    };

    protected override void OnEnable()
    {
        closing = false;
        openStamp = TopStamp() + 1;
        if (gameObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.sortingOrder = baseOrder + openStamp;
        }

        OnOpen();
        opening = StartCoroutine(Opening());
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        ClearFireworks();
        closing = false;
        if (Name is "MenuPause" or "BoostShop" && Level is { gameStatus: GameState.WaitAfterClose } level)
        {
            // The level waited for the popup to be gone before it runs again.
            level.gameStatus = GameState.Playing;
        }

        if (Level?.gameStatus == GameState.Map && Menus?.AnyShown() == false)
        {
            AnalyticsU.changeScreen("Garden Map");
            InitScript.mapScrolling = true;
        }
    }

    private IEnumerator Opening()
    {
        // Real time: the pause popup finishes opening while the level's time stands still.
        yield return Wait.Realtime(openingLength);
        opening = null;
        OnFinished();
    }

    private int TopStamp()
    {
        var top = 0;
        foreach (var sibling in gameObject.Parent?.Children ?? [])
        {
            if (sibling != gameObject && sibling.ActiveSelf && sibling.GetComponent<AnimationManager>() is { } other)
            {
                top = Math.Max(top, other.openStamp);
            }
        }

        return top;
    }

    /// <summary>
    /// No other open popup lies above this one. A popup that began to close in this very frame still
    /// counts, so the back key press that closed it cannot also reach the popup below.
    /// </summary>
    private bool IsTopmost()
    {
        foreach (var sibling in gameObject.Parent?.Children ?? [])
        {
            if (sibling != gameObject && sibling.ActiveSelf && sibling.GetComponent<AnimationManager>() is { } other
                && other.openStamp > openStamp && (!other.closing || other.closedInFrame == Time.frameCount))
            {
                return false;
            }

            // The store's sheet answers the back key itself, over every popup.
            if (sibling.ActiveSelf && sibling.GetComponent<monetisation.PurchaseDialog>() is not null)
            {
                return false;
            }
        }

        return true;
    }

    private void PlaySound(string clip)
    {
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(clip);
    }

    private void ClickSound()
    {
        if (!pressing && SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.click);
        }
    }

    private void Track(string button) =>
        GameAnalytics.ButtonTracks(Name, button, World.Store.GetInt("CurrentUnlockedLevel"));

    private TextLabel? LabelAt(string path) => gameObject.Find(path)?.GetComponent<TextLabel>();

    private void SetLabel(string path, string text)
    {
        if (LabelAt(path) is { } label)
        {
            label.text = text;
        }
    }
}
