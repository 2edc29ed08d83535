using System.Globalization;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Menu;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Tutorials;

/// <summary>A shipped lesson reached as a new player reaches it: from the main menu through the map and the start popup.</summary>
internal static class Lesson
{
    public static readonly int[] Levels = [1, 2, 3, 4, 5, 6, 10, 11, 15, 16, 19, 20, 26];

    /// <summary>A profile that has just passed the level before <paramref name="level"/> and has seen today's offers.</summary>
    public static void Reached(MenuGame game, int level)
    {
        game.Store.SetInt("CurrentUnlockedLevel", level);
        game.Store.SetInt("DailyRewardOpen", 0);
        game.Store.SetString("VersionValue", VersionDetails.AppVersion);
        for (var passed = 1; passed < level; passed++)
        {
            game.Store.SetInt($"Level.{passed:000}.StarsCount", 1);
        }
    }

    /// <summary>Taps the level on the map and Play on its start popup; <paramref name="look"/> sees the start popup.</summary>
    public static HelpPopup ToIntro(MenuGame game, int level, Action<string>? look = null)
    {
        var name = "level " + level.ToString(CultureInfo.InvariantCulture);
        Start(game, level, look);
        Assert.True(game.Host.RunUntil(() => Intro() is not null, 10), name + ": its lesson's popup did not open");
        return Intro()!;
    }

    /// <summary>A level without a lesson, from the main menu until its board has settled in.</summary>
    public static void IntoLevel(MenuGame game, int level)
    {
        Reached(game, level);
        Start(game, level);
        Assert.True(game.Host.RunUntil(() => LevelManager.Instance!.gameStatus == GameState.Playing, 10), "the level did not start");
        game.Host.RunFor(2);
    }

    private static void Start(MenuGame game, int level, Action<string>? look = null)
    {
        game.ToMainMenu();
        game.Tap(game.Button("MainMenu/Play"));
        game.Host.RunFor(2);
        LevelMapDisplayer.Instance!.OnLevelSelected(level);
        game.Host.RunFor(1);
        look?.Invoke("level " + level.ToString(CultureInfo.InvariantCulture) + " start popup");
        game.Tap(game.Button("MenuPlay/Image/Play"));
    }

    /// <summary>Presses Next as soon as it shows and lets the first guided step come up.</summary>
    public static void Next(MenuGame game, HelpPopup intro)
    {
        Assert.True(game.Host.RunUntil(() => intro.button!.ActiveInHierarchy, 20), "the lesson's Next did not show");
        game.Tap(intro.button!.GetComponent<UiButton>()!);
        game.Host.RunFor(1);
    }

    private static HelpPopup? Intro() =>
        CanvasGlobalMenu.Instance!.gameObject.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<HelpPopup>()).FirstOrDefault(p => p is not null);
}
