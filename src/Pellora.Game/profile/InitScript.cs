using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.profile;

/// <summary>
/// The player profile. Lives and counters are written to the settings store as they change, so
/// nothing the player earned waits in memory for a later save.
/// </summary>
public sealed class InitScript : Component
{
    public static InitScript? Instance;

    public int Lifes;
    public int CapOfLife = 5;
    public bool losingLifeEveryGame;
    public int adCounter;
    public int rateTemp;
    public int rateIncrementer;
    public string DateOfExit = "";
    public bool mapScrolling = true;

    /// <summary>The ingredient definitions: what a collect level's slots can name.</summary>
    public List<CollectedIngredients> collectedIngredients =
    [
        new() { name = "acorn", sprite = "ingredient/0" },
        new() { name = "cherry", sprite = "ingredient/1" },
        new() { name = "mushroom", sprite = "ingredient/2" },
        new() { name = "shell", sprite = "ingredient/3" },
    ];

    public static string GetLevelKey(int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level.{0:000}.StarsCount", number);

    public void SpendLife(int count)
    {
        if (Lifes <= 0)
        {
            return;
        }

        Lifes = Math.Max(0, Lifes - count);
        SaveLifes();
    }

    public void AddLife(int count)
    {
        Lifes = Math.Min(CapOfLife, Lifes + count);
        SaveLifes();
    }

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

    private void SaveLifes()
    {
        World.Store.SetInt("Lifes", Lifes);
        World.Store.Save();
    }
}
