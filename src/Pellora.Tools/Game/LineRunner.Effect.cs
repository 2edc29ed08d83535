using System.Numerics;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>
/// A press or a tap that reaches nothing, or that the game ignores, would let a script pass while
/// the player it stands for saw nothing happen: such a line fails and says which it was.
/// </summary>
public sealed partial class LineRunner
{
    private void PressButton(ScriptLine line, string popupName, UiButton button, bool ignored)
    {
        var before = ScreenFingerprint.Of(session);
        var top = AnimationManager.Top();
        var reached = false;
        var handler = button.onClick;
        Action watched = () =>
        {
            reached = true;
            handler?.Invoke();
        };
        button.onClick = watched;
        try
        {
            Tap(line, button.gameObject);
        }
        finally
        {
            if (button.onClick == watched)
            {
                button.onClick = handler;
            }
        }

        // A press the game is to ignore may find its button switched off, but never under another popup.
        var name = $"{popupName} {button.handler}";
        var covered = top is not null && !MapView.Under(button.gameObject, top.gameObject);
        if (!reached && (!ignored || covered))
        {
            throw line.Fail(covered ? $"{name} is under the {top!.gameObject.Name} popup"
                : !button.interactable ? $"{name} is shown but cannot be pressed now"
                : $"the tap on {name} did not reach it");
        }

        var changed = ScreenFingerprint.Of(session) != before;
        if (changed == ignored)
        {
            throw line.Fail(ignored ? $"{name} was to be ignored, but the press changed what the game shows or keeps" : $"{name} was pressed and nothing happened");
        }
    }

    /// <summary>A tap on a thing of the map, which must open or change something.</summary>
    private void TapOnMap(ScriptLine line, Vector2 at, string what, string? refused)
    {
        // The interface takes a touch before the map: a tap there would press the button instead.
        var buttons = new List<UiButton>();
        foreach (var root in World.Roots)
        {
            CollectButtons(root, buttons);
        }

        if (buttons.FirstOrDefault(button => button.Contains(at)) is { } over)
        {
            throw line.Fail($"{what} lies under the {over.gameObject.Name} button");
        }

        var before = ScreenFingerprint.Of(session);
        Tap(at);
        if (ScreenFingerprint.Of(session) == before)
        {
            throw line.Fail(refused ?? $"{what} was tapped on the map and nothing happened");
        }
    }
}
