using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.profile;

/// <summary>
/// The player profile. Lives and counters are written to the settings store as they change, so
/// nothing the player earned waits in memory for a later save.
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

    protected override void Awake()
    {
        Instance = this;
        var store = World.Store;
        if (store.GetInt("Lauched") == 0)
        {
            store.SetInt("Lauched", 1);
            store.SetInt("Lifes", CapOfLife);
            store.Save();
        }

        Lifes = store.GetInt("Lifes");
    }
}
