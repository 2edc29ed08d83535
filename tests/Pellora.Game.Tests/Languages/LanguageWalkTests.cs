using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.online;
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

        // Started in the language, as on a device set to it: nothing is translated after the scene is built.
        using (var game = new MenuGame(language, online: true, shippedLevels: true).ToMainMenu())
        {
            game.Tap(game.Button("MainMenu/Play"));
            game.Host.RunFor(2);
            OnlineButtons(game, found);
        }

        foreach (var level in Tutorials.Lesson.Levels)
        {
            using var game = new MenuGame(language, shippedLevels: true);
            Lesson(game, level, found);
            if (level == 1)
            {
                Praise(game, found);
                EveryPopup(game, "over level 1", found);
            }
        }

        Assert.True(found.Count == 0, "not in " + language + ":\n" + string.Join("\n", found));
    }

    private static void Lesson(MenuGame game, int level, List<string> found)
    {
        var name = "level " + level.ToString(CultureInfo.InvariantCulture);
        Tutorials.Lesson.Reached(game, level);
        var intro = Tutorials.Lesson.ToIntro(game, level, where => Look(game, where, found));
        Look(game, name + " lesson popup", found);
        Tutorials.Lesson.Next(game, intro);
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

    /// <summary>The online side's buttons on the map and over the start popup, which show only once the social network is set up.</summary>
    private static void OnlineButtons(MenuGame game, List<string> found)
    {
        var board = game.Popup("MenuPlay");
        board.SetActive(true);
        game.Host.RunFor(1);
        SceneObject[] buttons = [SocialController.Instance!.messageBTn!, TestGPGMenu.Instance!.AchiveButton!, TestGPGMenu.Instance.LoginButton!, board.Find("Leadboard/fb_Button")!];
        foreach (var button in buttons)
        {
            button.SetActive(true);
        }

        game.Host.Step(2);
        Look(game, "the online buttons", found);
        foreach (var button in buttons)
        {
            button.SetActive(false);
        }

        board.SetActive(false);
        game.Host.Step(2);
    }

    private static void Praise(MenuGame game, List<string> found)
    {
        foreach (var word in LevelManager.Instance!.gratzWords)
        {
            word!.SetActive(true);
            game.Host.Step(2);
            Look(game, "praise " + word.Name, found);
            word.SetActive(false);
        }
    }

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
