/*
 * Opens the theme or dot-style popup from a settings button, then presses back once, to show that
 * the popups stack and that back closes just the top one.
 */
namespace Pellora.Tools.Tests.Game;

/// <summary>The settings popup's ways to the theme and dot-style popups, through pellora game.</summary>
public sealed class SettingsLinksTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("ThemeManu", "ThemeChange")]
    [InlineData("SpotsChangeManu", "SpotsChangeMenu")]
    public void A_settings_button_opens_its_popup_over_settings_and_back_leaves_settings_open(string handler, string popup)
    {
        var (status, states, error) = run.Play("play", "wait 2", "press GUIEvents Settings", "wait 1", $"press Settings {handler}", "wait 1", "dump", "key Escape", "wait 1");

        Assert.True(status == 0, error);
        // Order counts here: the popup opened last comes last in the list.
        Assert.Equal(["Settings", popup], GameRun.Popups(states[0]));
        Assert.Equal(["Settings"], GameRun.Popups(states[^1]));
    }
}
