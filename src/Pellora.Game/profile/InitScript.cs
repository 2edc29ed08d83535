using System.Globalization;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.online;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>
/// The player profile: currencies, lives and the unlocked level in memory, and the owner of every
/// key the game keeps in the settings store. What the player earns or pays for is flushed before
/// the call returns, so a crash right after it loses nothing.
/// </summary>
public sealed partial class InitScript : Component
{
    public static InitScript? Instance;

    /// <summary>A loading screen is up: global buttons do nothing.</summary>
    public static bool loadingmenu;

    /// <summary>The map may be dragged; every button that opens a popup clears it.</summary>
    public static bool mapScrolling = true;

    public int Lifes;
    public int Gems;
    public int Tickets;
    public int userLevel = 1;
    public int openLevel;
    public float RestLifeTimer;
    public string DateOfExit = "";

    /// <summary>Purchase counters mirrored for the backend's additional-data record.</summary>
    public Dictionary<string, object> otherData = [];

    public int CapOfLife = 5;
    public float TotalTimeForRestLifeHours;
    public float TotalTimeForRestLifeMin = 15;
    public float TotalTimeForRestLifeSec = 60;
    public int FirstGems = 20;
    public int FirstTickets = 2;
    public int totalLevelsNum = 4200;
    public bool losingLifeEveryGame;

    public int adCounter;

    /// <summary>The ingredient definitions: what a collect level's slots can name.</summary>
    public List<CollectedIngredients> collectedIngredients =
    [
        new() { name = "acorn", sprite = "ingredient/0" },
        new() { name = "cherry", sprite = "ingredient/1" },
        new() { name = "mushroom", sprite = "ingredient/2" },
        new() { name = "shell", sprite = "ingredient/3" },
    ];

    private static readonly string[] BoostersInFirstRunOrder = ["Bomb", "Colorful_bomb", "Energy", "ExtraMoves", "ExtraTime", "Shovel", "Stripes"];
    private static readonly string[] LockedBoosters = ["Unlock_Stripes", "Unlock_Colorful_bomb", "Unlock_Bomb", "Unlock_Shovel", "Unlock_Energy"];

    private bool started;
    private bool listening;

    private ISettingsStore Store => World.Store;

    /// <summary>A new game scene starts from the flags a fresh launch has.</summary>
    public static void ResetStatics()
    {
        Instance = null;
        loadingmenu = false;
        mapScrolling = true;
        rateActive = true;
        ratePer_initial = 3;
        ratePer_nextSteps = 5;
        ratePer_Days = 1;
        rateIncrementer = 0;
        rateTemp = 0;
        InfiniteLifeTimer.Instance = null;
        LifeShop.instance = null;
    }

    protected override void Awake()
    {
        Instance = this;
        var store = Store;
        RestLifeTimer = store.GetFloat("RestLifeTimer");
        DateOfExit = store.GetString("DateOfExit");
        Gems = store.GetInt("Gems");
        Lifes = store.GetInt("Lifes");
        Tickets = store.GetInt("Tickets");
        userLevel = store.GetInt("CurrentUnlockedLevel");
        otherData.Clear();
        otherData["InApp_PurchaseCount"] = store.GetInt("InApp_PurchaseCount");
        otherData["InApp_PurchaseValue"] = store.GetFloat("InApp_PurchaseValue");
        for (var i = 1; i <= 4; i++)
        {
            var key = "SP" + i.ToString(CultureInfo.InvariantCulture) + "_PurchaseCount";
            otherData[key] = store.GetInt(key);
        }

        if (store.GetInt("Lauched") == 0)
        {
            WriteFirstRun();
        }

        World.Audio.MusicOn = store.GetInt("Music") != 0;
        World.Audio.SoundOn = store.GetInt("Sound") != 0;
        World.Services.Notifications.CancelAll();
        GetLevelRewards();
        store.SetInt("SpecialPackOpenMap", 0);
        store.SetInt("SpecialPackMapFreq", store.GetInt("SpecialPackMapFreq") + 1);
    }

    // The popups are laid out after the profile wakes, so they are put away at the first frame.
    protected override void Start()
    {
        var menu = CanvasGlobalMenu.Instance;
        menu?.rate?.SetActive(false);
        if (World.Find("CanvasGlobal") is { } root)
        {
            foreach (var child in root.Children.Where(c => c.Name != "MainMenu"))
            {
                child.SetActive(false);
            }
        }

        ReadRemoteTexts();
        started = true;
        Listen(true);
        GameOpenAd();
    }

    // A profile made only to read a level file never runs a frame, so it never hears the game's events.
    protected override void OnEnable()
    {
        if (started)
        {
            Listen(true);
        }
    }

    protected override void OnDisable()
    {
        Listen(false);
        WriteLifeState(timerEvenWhenZero: true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            WriteLifeState(timerEvenWhenZero: false);
            if (Lifes >= CapOfLife)
            {
                World.Services.Notifications.CancelAll();
            }
        }

        RemindOfLives(paused);
    }

    protected override void OnApplicationQuit() => WriteLifeState(timerEvenWhenZero: false);

    private void Listen(bool on)
    {
        if (on == listening)
        {
            return;
        }

        listening = on;
        if (on)
        {
            LevelMapDisplayer.LevelSelected += OnLevelClicked;
            LevelManager.OnWin += LevelEnded;
            LevelManager.OnLose += LevelEnded;
            LevelManager.OnMapState += LevelEnded;
        }
        else
        {
            LevelMapDisplayer.LevelSelected -= OnLevelClicked;
            LevelManager.OnWin -= LevelEnded;
            LevelManager.OnLose -= LevelEnded;
            LevelManager.OnMapState -= LevelEnded;
        }
    }

    private void WriteFirstRun()
    {
        var store = Store;
        WriteNewPlayer();
        store.SetInt("DisableAds", 0);
        foreach (var booster in BoostersInFirstRunOrder)
        {
            store.SetInt(booster, store.GetInt(booster) + 5);
        }

        ClearOtherData();
        store.SetInt("Initial_Rate_Appear", 0);
        store.Save();
    }

    /// <summary>The balances, switches and booster locks a new player starts with, shared by the first run and a reset.</summary>
    private void WriteNewPlayer()
    {
        var store = Store;
        Lifes = CapOfLife;
        Gems = FirstGems;
        Tickets = FirstTickets;
        store.SetInt("Lifes", Lifes);
        store.SetInt("Gems", Gems);
        store.SetInt("Tickets", Tickets);
        store.SetInt("Music", 1);
        store.SetInt("Sound", 1);
        store.SetInt("Lauched", 1);
        userLevel = 1;
        foreach (var key in LockedBoosters)
        {
            store.SetInt(key, 0);
        }
    }

    private void ClearOtherData()
    {
        otherData.Clear();
        otherData["InApp_PurchaseCount"] = 0;
        otherData["InApp_PurchaseValue"] = 0f;
        otherData["SP1_PurchaseCount"] = 0;
        otherData["SP2_PurchaseCount"] = 0;
        otherData["SP3_PurchaseCount"] = 0;
        otherData["SP4_PurchaseCount"] = 0;
    }

    private void Send(string field, int value) =>
        SocialController.Instance?.SendUserBoostDataInGame(field, value.ToString(CultureInfo.InvariantCulture));
}
