using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>
/// A booster button, in the level or in the start popup. In the level, a tap arms the booster
/// (extra moves and seconds apply at once; bomb, shovel and energy wait for a cell); in the start
/// popup it ticks the booster for the level about to start. With none left the shop opens.
/// </summary>
public sealed partial class BoostIcon : Component
{
    /// <summary>The last booster button to start.</summary>
    public static BoostIcon? Instance;

    public BoostType type;

    /// <summary>A start-popup booster ticked for the next level.</summary>
    public bool check;

    public TextLabel? boostCount;
    public TextLabel? price;

    /// <summary>The padlock, shown while the booster is locked.</summary>
    public SceneObject? lockImage;

    /// <summary>The count badge, shown only once the booster is unlocked.</summary>
    public SceneObject? countData;

    /// <summary>The booster's tutorial level.</summary>
    public int unlockLevelnum;

    public SceneObject? arrowImage;
    public SceneObject? tuteImage;
    public TextLabel? describeText;
    public string info = "";

    /// <summary>Buttons that stop working while this booster's tutorial runs.</summary>
    public UiButton[] boostItemsblock = [];

    private static LevelManager? Level => LevelManager.Instance;

    /// <summary>The button's tap.</summary>
    public void ActivateBoost()
    {
        if (Level is not { } level)
        {
            return;
        }

        // A chain step wants its chain; only a booster step takes a booster.
        var lesson = Help.instance;
        if (lesson is { help: true, helpBooster: false })
        {
            return;
        }

        var store = World.Store;
        if (type is BoostType.Colorful_bomb or BoostType.Stripes)
        {
            if (profile.InitScript.Instance is { } player)
            {
                player.menuPlayhelp = false;
            }

            DisableTutorial();
            var unlocked = store.GetInt("CurrentUnlockedLevel");
            var open = store.GetInt("OpenLevel");
            if (unlocked == open && open is 26 or 19)
            {
                ToastMessage.Instance?.Show(Localization.Get("Not Available.\n You have tutorial in level"));
                return;
            }

            // Behind its padlock a start booster is neither ticked nor spent; its lesson is the one way in.
            if (IsLocked() && !OnItsLesson())
            {
                return;
            }
        }

        if (IsTargeting && store.GetInt("Unlock_" + type) == 0)
        {
            return;
        }

        if (level.waitingBoost is not null || level.gameStatus is not (GameState.Playing or GameState.Map))
        {
            return;
        }

        if (level.ActivatedBoost == this)
        {
            if (lesson is { help: true })
            {
                return;
            }

            UnCheckBoost();
            if (IsTargeting && level.target == Target.COLLECT)
            {
                level.FindMatches();
            }

            return;
        }

        if (check)
        {
            UnCheck();
            if (type == BoostType.Colorful_bomb)
            {
                level.BoostColorfullBomb = 0;
            }
            else if (type == BoostType.Stripes)
            {
                level.BoostStriped = 0;
            }
        }
        else if (BoostCount() <= 0)
        {
            if (type is BoostType.ExtraMoves or BoostType.ExtraTime)
            {
                level.moves_timeAddedEffect?.SetActive(false);
            }

            OpenBoostShop(type);
        }
        else
        {
            if (lesson is { help: true })
            {
                lesson.Show(0f);
            }

            Take(level);
        }
    }

    /// <summary>The booster's count as stored.</summary>
    public int BoostCount() => World.Store.GetInt(type.ToString());

    public void Check()
    {
        check = true;
        ShowChild("Indicator/Count/Check", true);
        ShowChild("Indicator/Count/Count", false);
    }

    /// <summary>Takes the tick off; the badge goes back to the count, or to the "+" while none are left.</summary>
    public void UnCheck()
    {
        check = false;
        ShowChild("Indicator/Count/Check", false);
        ShowChild("Indicator/Count/Count", gameObject.Find("Indicator/Count/Plus") is not { ActiveSelf: true });
    }

    /// <summary>Disarms without spending.</summary>
    public void UnCheckBoost()
    {
        if (Level is { } level)
        {
            level.activatedBoost = null;
            level.UnLockBoosts();
        }
    }

    /// <summary>Clears the start popup's choices.</summary>
    public void InitBoost()
    {
        UnCheck();
        if (Level is { } level)
        {
            level.BoostPackage = 0;
            level.BoostStriped = 0;
            level.BoostColorfullBomb = 0;
        }
    }

    public void LockBoost() => ShowChild("Indicator", false);

    public void UnLockBoost()
    {
        ShowChild("Indicator", true);
        if (tuteImage is { ActiveSelf: true })
        {
            tuteImage.SetActive(false);
        }
    }

    /// <summary>A "+" in the badge in place of a count of none: a tap leads to the shop.</summary>
    public void ShowPlus(bool show)
    {
        ShowChild("Indicator/Count/Plus", show);
        ShowChild("Indicator/Count/Count", !show && !check);
    }

    /// <summary>Fills the booster shop with this booster's packs and opens it.</summary>
    public void OpenBoostShop(BoostType boosType)
    {
        var menu = CanvasGlobalMenu.Instance;
        var shop = menu?.boostShop ?? menu?.gameObject.Find("BoostShop");
        shop?.GetComponent<BoostShop>()?.SetBoost(boosType);
        var from = boosType is BoostType.Stripes or BoostType.Colorful_bomb ? "MenuPlay" : "LevelPlay";
        GameAnalytics.ButtonTracks(from, "Shop_" + boosType, World.Store.GetInt("OpenLevel"));
        shop?.SetActive(true);
    }

    protected override void Awake() => BoostersTexts.Instance?.Register(this);

    protected override void Start()
    {
        Instance = this;
        UnlockBoosters();
    }

    private bool IsTargeting => type is BoostType.Bomb or BoostType.Shovel or BoostType.Energy;

    private void Take(LevelManager level)
    {
        switch (type)
        {
            case BoostType.Stripes:
                level.BoostStriped = 2;
                Check();
                break;
            case BoostType.Colorful_bomb:
                level.BoostColorfullBomb = 1;
                Check();
                break;
            default:
                var tutorialPointing = level.DragBlocked && arrowImage is { ActiveSelf: true };
                level.ActivatedBoost = this;
                if (tutorialPointing && describeText is not null)
                {
                    describeText.text = Localization.Get(type switch
                    {
                        BoostType.Energy => "ThanderTutorial",
                        BoostType.Shovel => "ScissorsTutorial",
                        _ => "bombTutorial",
                    });
                    arrowImage!.SetActive(false);
                }

                break;
        }
    }

    private void ShowChild(string path, bool shown) => gameObject.Find(path)?.SetActive(shown);
}
