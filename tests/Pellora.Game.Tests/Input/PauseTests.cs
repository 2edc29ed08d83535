/*
 * Checks when a level may be paused and how it resumes, through the back key, loss of focus and
 * the popup's play button. Each test builds its own TestGame, sends input or an application pause,
 * and lets enough frames run for the popup's motion to finish. It then compares the popup's
 * ActiveSelf with the level's gameStatus, and in one test with timeScale. Back and
 * ScreenOfCanvasPoint hold the timing and the coordinate conversion that the tests rely on.
 */
using System.Numerics;
using Pellora.Engine.Audio;
using Pellora.Engine.Rendering;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Input;

public class PauseTests
{
    /// <summary>
    /// Turns the plain level of 25 moves into a timed one by rewriting its limit line, so 60 gives
    /// "LIMIT 1/60". The replacement depends on the exact text "LIMIT 0/25": if Levels.Plain wrote
    /// another limit, the level would silently stay a moves level.
    /// </summary>
    private static string TimeLevel(int seconds) =>
        Levels.Plain(5, 3).Replace("LIMIT 0/25", "LIMIT 1/" + seconds, StringComparison.Ordinal);

    [Fact]
    public void The_back_key_pauses_the_level_and_pressed_again_resumes_it()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var popup = CanvasGlobalMenu.Instance!.menuPause!;

        Back(game);
        Assert.True(popup.ActiveSelf);
        Assert.Equal(GameState.Pause, game.Level.gameStatus);
        Assert.Equal(0f, game.World.Time.timeScale);

        // Further frames without input must not close the popup; only the second back key does.
        game.Host.Step(5);
        Assert.True(popup.ActiveSelf);

        Back(game);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(GameState.Playing, game.Level.gameStatus);
        Assert.Equal(1f, game.World.Time.timeScale);
    }

    [Fact]
    public void A_level_pauses_when_the_window_loses_focus_and_waits_for_the_player()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var popup = CanvasGlobalMenu.Instance!.menuPause!;

        game.World.ApplicationPause(true);
        game.Host.RunFor(1);
        Assert.True(popup.ActiveSelf);
        Assert.Equal(GameState.Pause, game.Level.gameStatus);

        // Getting the focus back does not resume the level, so the popup and the Pause state are
        // expected to outlast this call.
        game.World.ApplicationPause(false);
        game.Host.RunFor(1);
        Assert.True(popup.ActiveSelf);
        Assert.Equal(GameState.Pause, game.Level.gameStatus);
    }

    [Fact]
    public void Resume_closes_the_popup_with_a_click_and_play_goes_on()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var popup = CanvasGlobalMenu.Instance!.menuPause!;
        Back(game);
        var audio = (SilentAudio)game.World.Audio;
        // Emptied after the pause, so that a "click" found later can only come from pressing the
        // button.
        audio.Played.Clear();
        var button = popup.Find("Image/Play")!;

        var at = ScreenOfCanvasPoint(game, button.Position);
        game.World.Input.Press(at);
        game.Host.Step();
        game.World.Input.Release(at);
        // The release needs a frame to be handled and the closing motion needs time to play before
        // the state is checked.
        game.Host.RunFor(0.4);

        Assert.False(popup.ActiveSelf);
        Assert.Equal(GameState.Playing, game.Level.gameStatus);
        Assert.Contains("click", audio.Played);
    }

    [Fact]
    public void A_press_on_the_button_released_elsewhere_is_no_click()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var popup = CanvasGlobalMenu.Instance!.menuPause!;
        Back(game);
        var button = popup.Find("Image/Play")!;

        game.World.Input.Press(ScreenOfCanvasPoint(game, button.Position));
        game.Host.Step();
        // The finger goes down on the button but comes up 400 canvas units to its right, which
        // must leave the level paused.
        game.World.Input.Release(ScreenOfCanvasPoint(game, button.Position + new Vector3(400f, 0f, 0f)));
        game.Host.Step();

        Assert.True(popup.ActiveSelf);
        Assert.Equal(GameState.Pause, game.Level.gameStatus);
    }

    [Theory]
    [InlineData("moving")]
    [InlineData("booster armed")]
    [InlineData("booster tutorial")]
    [InlineData("banner up")]
    [InlineData("no moves left")]
    [InlineData("last second")]
    [InlineData("not playing")]
    public void The_back_key_does_not_pause_when_play_cannot_be_interrupted(string situation)
    {
        // Only "last second" needs a clock. It starts from 60 seconds and is cut to 1 below, while
        // the other situations use a moves level.
        var game = new TestGame(situation == "last second" ? TimeLevel(60) : Levels.Plain(5, 3));
        var level = game.Level;
        switch (situation)
        {
            case "moving":
                level.DragBlocked = true;
                break;
            case "booster armed":
                level.ActivatedBoost = BoostButtons.Icon(game, BoostType.Bomb);
                break;
            case "booster tutorial":
                level.tuteEnabled = true;
                break;
            case "banner up":
                LevelManager.PopupstopTimer = true;
                break;
            case "no moves left":
                level.Limit = 0;
                break;
            case "last second":
                level.Limit = 1;
                break;
            case "not playing":
                level.gameStatus = GameState.BlockedGame;
                break;
        }

        Back(game);

        Assert.False(CanvasGlobalMenu.Instance!.menuPause!.ActiveSelf);
        // Compared with Pause and not with Playing, because the "not playing" case stays in
        // another state.
        Assert.NotEqual(GameState.Pause, level.gameStatus);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_back_key_pauses_with_the_least_limit_left(bool timeLevel, int limit)
    {
        // These are the lowest limits that still allow a pause: one move, or two seconds. One step
        // lower, at no moves or one second, the back key is refused by the theory above.
        var game = new TestGame(timeLevel ? TimeLevel(60) : Levels.Plain(5, 3));
        game.Level.Limit = limit;

        Back(game);

        Assert.Equal(GameState.Pause, game.Level.gameStatus);
    }

    // The popup's opening (and closing) motion plays out before the level pauses (and runs again).
    private static void Back(TestGame game)
    {
        game.World.Input.Back();
        game.Host.RunFor(0.4);
    }

    private static Vector2 ScreenOfCanvasPoint(TestGame game, Vector3 point)
    {
        var screen = game.World.Screen;
        var scale = CanvasGlobalMenu.Instance!.gameObject.GetComponent<Canvas>()!.ScaleFor(screen.width, screen.height);
        // Canvas points are measured from the centre with y upwards, screen points from the top
        // left with y downwards. The half sizes move the origin and the minus sign flips y, so
        // canvas point (0, 0) lands mid-screen and (400, 0) lands 400 times the scale to its
        // right.
        return new Vector2(screen.width / 2f + point.X * scale, screen.height / 2f - point.Y * scale);
    }
}
