using System.Globalization;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>Waiting for what the game is about to show, so scripts need no guessed waits.</summary>
public sealed partial class LineRunner
{
    /// <summary>await POPUP [HANDLER] [SECONDS]: frames run until the popup (and its button) is shown.</summary>
    private void Await(ScriptLine line)
    {
        var popup = line.Args[0];
        var (handler, seconds) = GameScript.AwaitTimeout(line);
        if (!session.RunUntil(() => Showing(popup, handler), seconds))
        {
            var what = handler is null ? popup : $"{popup} with the button {handler}";
            throw line.Fail($"{what} was not shown within {Seconds(seconds)} s (shown: {ShownPopups()})");
        }
    }

    /// <summary>
    /// A press that found nothing is looked into further: when the popup or button is on its way,
    /// the message says how soon, which a script fixes with an await line. The state printed is
    /// the one the line stopped at, before the game was run on to find out.
    /// </summary>
    private void PressOrSayWhen(ScriptLine line, string popup, string handler, int nth)
    {
        try
        {
            Press(line, popup, handler, nth);
        }
        catch (ScriptLineException missing) when (!Showing(popup, handler))
        {
            dump();
            var from = World.Time.unscaledTime;
            var coming = session.RunUntil(() => Showing(popup, handler), GameScript.AwaitDefault);
            var after = World.Time.unscaledTime - from;
            throw coming
                ? new ScriptLineException(line, $"not shown yet: {popup} shows {handler} in {Seconds(after)} s (await {popup} {handler} waits for it)") { StatePrinted = true }
                : new ScriptLineException(line, missing.Problem) { StatePrinted = true };
        }
    }

    /// <summary>
    /// Whether the popup is shown and, when a handler is named, one of its buttons with that handler;
    /// a screen's name (menu, map, game) stands for that screen with every popup closed.
    /// </summary>
    private bool Showing(string popup, string? handler)
    {
        if (handler is null && popup is "menu" or "map" or "game")
        {
            return GameStart.Scene(World) == popup && session.Popups.Count == 0 && World.Tweens.Count == 0
                && (popup != "game" || GameStart.Level(World) is { gameStatus: GameState.Playing });
        }

        var buttons = ShownButtons(popup);
        return buttons is not null && (handler is null || buttons.Any(b => b.handler == handler));
    }

    /// <summary>The shown buttons of a shown popup (or of the global buttons), or null when the popup is not shown.</summary>
    private List<UiButton>? ShownButtons(string popup)
    {
        var buttons = new List<UiButton>();
        if (popup == GlobalButtons)
        {
            foreach (var root in World.Roots.Where(r => r.Name != "CanvasGlobal"))
            {
                CollectButtons(root, buttons);
            }

            return buttons;
        }

        if (session.PopupRoot?.Find(popup) is not { ActiveInHierarchy: true } shown)
        {
            return null;
        }

        CollectButtons(shown, buttons);
        return buttons;
    }

    private string ShownPopups() => session.Popups.Count == 0 ? "none" : string.Join(", ", session.Popups);

    private static string Seconds(double seconds) => Math.Round(seconds, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
