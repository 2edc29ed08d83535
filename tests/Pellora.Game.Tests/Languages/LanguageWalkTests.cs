using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.play;
using Pellora.Game.Tests.Menu;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Languages;

/// <summary>
/// Every screen and popup of the game, walked in each language: the loading screen, the main
/// menu, the map, every popup over the menu and over a level, and each lesson from its start
/// popup through its intro to its guided step. Any text shown that is not the language's own
/// is named with the screen it was on.
/// </summary>
public sealed class LanguageWalkTests
{
    private static readonly int[] LessonLevels = [1, 2, 3, 4, 5, 6, 10, 11, 15, 16, 19, 20, 26];

    public static TheoryData<string> Languages() => [.. Localization.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_on_every_screen_and_popup_is_in_the_chosen_language(string language)
    {
        var found = new List<string>();
        using (var game = new MenuGame(language, shippedLevels: true))
        {
            game.Host.Step(30);
            Look(game, "loading screen", found);
        }

        // The rest of the menus, as a player sees them after choosing the language in the settings.
        using (var game = new MenuGame("English", online: true, shippedLevels: true).ToMainMenu())
        {
            game.Tap(game.Button("MainMenu/Settings"));
            game.Popup("Settings").GetComponentInChildren<ChageLanguageUI>()!.Choose(Array.IndexOf(Localization.Languages, language));
            game.Host.RunFor(1);
            Look(game, "settings", found);
            game.Back();
            game.Host.RunFor(1);
            Look(game, "main menu", found);
            EveryPopup(game, "over the main menu", found);
            Purchases(game, found);
            game.Tap(game.Button("MainMenu/Play"));
            game.Host.RunFor(2);
            Look(game, "map", found);
        }

        foreach (var level in LessonLevels)
        {
            using var game = new MenuGame(language, shippedLevels: true);
            Lesson(game, level, found);
            if (level == 1)
            {
                EveryPopup(game, "over level 1", found);
            }
        }

        Assert.True(found.Count == 0, "not in " + language + ":\n" + string.Join("\n", found));
    }

    private static void Lesson(MenuGame game, int level, List<string> found)
    {
        var name = "level " + level.ToString(CultureInfo.InvariantCulture);
        game.Store.SetInt("CurrentUnlockedLevel", level);
        game.Store.SetInt("DailyRewardOpen", 0);
        game.Store.SetString("VersionValue", VersionDetails.AppVersion);
        for (var passed = 1; passed < level; passed++)
        {
            game.Store.SetInt($"Level.{passed:000}.StarsCount", 1);
        }

        game.ToMainMenu();
        game.Tap(game.Button("MainMenu/Play"));
        game.Host.RunFor(2);
        LevelMapDisplayer.Instance!.OnLevelSelected(level);
        game.Host.RunFor(1);
        Look(game, name + " start popup", found);
        game.Tap(game.Button("MenuPlay/Image/Play"));
        Assert.True(game.Host.RunUntil(() => Intro() is not null, 10), name + ": its lesson's popup did not open ");
        Look(game, name + " lesson popup", found);
        var intro = Intro()!;
        Assert.True(game.Host.RunUntil(() => intro.button!.ActiveInHierarchy, 20), name + ": its lesson's Next did not show");
        game.Tap(intro.button!.GetComponent<UiButton>()!);
        game.Host.RunFor(1);
        Look(game, name + " guided step", found);
    }

    /// <summary>A gem pack, the bundle and a special pack bought, and a purchase that fails: their sheets and what the toasts say.</summary>
    private static void Purchases(MenuGame game, List<string> found)
    {
        var dialog = game.Popup(PurchaseDialog.PopupName).GetComponent<PurchaseDialog>()!;
        foreach (var pack in new[] { 1, 7, 10 })
        {
            InAppsIntegration.THIS!.BuyProductID("com.korvanta.pellora.pack" + pack.ToString(CultureInfo.InvariantCulture));
            game.Host.Step(2);
            Look(game, "the purchase sheet of pack " + pack, found);
            dialog.Buy();
            game.Host.RunFor(1);
            Look(game, "after buying pack " + pack, found);
        }

        InAppsIntegration.THIS!.BuyProductID("com.korvanta.pellora.pack2");
        dialog.TestFail();
        game.Host.Step(2);
        Look(game, "the purchase sheet's failures", found);
        dialog.Fail(PurchaseFailureReason.PaymentDeclined);
        game.Host.RunFor(1);
        Look(game, "after a failed purchase", found);
    }

    private static HelpPopup? Intro() =>
        CanvasGlobalMenu.Instance!.gameObject.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<HelpPopup>()).FirstOrDefault(p => p is not null);

    /// <summary>Each popup alone, shown for a second, then hidden again.</summary>
    private static void EveryPopup(MenuGame game, string where, List<string> found)
    {
        foreach (var popup in game.Menus.gameObject.Children.Where(c => !c.ActiveSelf).ToList())
        {
            popup.SetActive(true);
            game.Host.RunFor(1);
            Look(game, popup.Name + " " + where, found);
            popup.SetActive(false);
            game.Host.Step(2);
        }
    }

    /// <summary>Notes each untranslated text once, on the first screen it showed on.</summary>
    private static void Look(MenuGame game, string where, List<string> found)
    {
        foreach (var text in ShownTexts.Untranslated(game.World))
        {
            var line = $"\"{text}\"";
            if (!found.Any(seen => seen.StartsWith(line, StringComparison.Ordinal)))
            {
                found.Add(line + " on " + where);
            }
        }
    }
}
