using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ui;

/// <summary>Presses popup buttons as a player does: a press and a release on the button where it shows.</summary>
public static class Popups
{
    public static SceneObject Get(string name) => CanvasGlobalMenu.Instance!.gameObject.Find(name)!;

    /// <summary>Names of the shown popups of the global canvas.</summary>
    public static List<string> Shown() =>
        CanvasGlobalMenu.Instance!.gameObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();

    /// <summary>Presses the shown button of the popup whose handler is <paramref name="handler"/>, then lets its motion play out.</summary>
    public static void Press(TestGame game, string popup, string handler, double settle = 0.5)
    {
        var button = Buttons(Get(popup)).First(b => b.handler == handler && b.gameObject.ActiveInHierarchy);
        Tap(game, button.gameObject.Position);
        game.Host.RunFor(settle);
    }

    public static void Tap(TestGame game, Vector3 onCanvas)
    {
        // The test screen is the reference canvas's size and the canvases sit at the origin.
        var at = new Vector2(540f + onCanvas.X, 960f - onCanvas.Y);
        game.World.Input.Press(at);
        game.World.Input.Release(at);
        game.Host.Step(2);
    }

    public static void Back(TestGame game, double settle = 0.5)
    {
        game.World.Input.Back();
        game.Host.RunFor(settle);
    }

    private static IEnumerable<UiButton> Buttons(SceneObject node) =>
        node.Components.OfType<UiButton>().Concat(node.Children.SelectMany(Buttons));
}
