using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Boosters;

/// <summary>Boosters used as a player uses them: the button tapped, then a cell tapped.</summary>
internal static class Booster
{
    /// <summary>Gives the player the booster, unlocked, and taps its button on the level screen.</summary>
    public static BoostIcon Tap(TestGame game, BoostType type, int count = 3)
    {
        game.Store.SetInt(type.ToString(), count);
        game.Store.SetInt("Unlock_" + type, 1);
        var icon = BoostButtons.Icon(game, type);
        Press(icon);
        return icon;
    }

    public static void Press(BoostIcon icon) => icon.gameObject.GetComponent<UiButton>()!.Click();

    /// <summary>Presses and releases on the cell.</summary>
    public static void TapCell(TestGame game, int col, int row)
    {
        var at = Drag.ScreenOf(game.Level, col, row);
        game.World.Input.Press(at);
        game.Host.Step();
        game.World.Input.Release(at);
        game.Host.Step();
    }

    /// <summary>Arms the booster, places it on the cell and waits until its effect has played out and the board has settled.</summary>
    public static void Place(TestGame game, BoostType type, int col, int row)
    {
        Tap(game, type);
        TapCell(game, col, row);
        Assert.NotNull(game.Level.waitingBoost);
        Assert.True(game.Host.RunUntil(() => game.Level.waitingBoost is null && game.Settled && game.Level.IsAllDestoyFinished(), 10), "the booster did not play out");
        game.Host.RunFor(0.1);
    }
}
