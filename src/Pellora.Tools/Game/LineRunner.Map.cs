using System.Numerics;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>The map and chest lines: the finger drags the map until the level's coin or chest is well on the screen, then taps it.</summary>
public sealed partial class LineRunner
{
    /// <summary>One drag of the map, in screen pixels.</summary>
    private const float DragLength = 600f;

    /// <summary>A drag is drawn as this many moves, one a frame, as a finger would.</summary>
    private const int DragMoves = 6;

    /// <summary>Enough drags to cross the whole map, so a coin that never shows is an error, not a hang.</summary>
    private const int MostDrags = 2000;

    private void Map(ScriptLine line, int number) =>
        Reach(line, number, map => [.. MapView.Coins(map).Select(c => (c.Button.level, c.At))], "level",
            map => MapView.Coins(map).Any(c => c.Button.level == number && c.Button.Closed) ? $"level {number} is locked" : null);

    /// <summary>Drags the map until the thing numbered <paramref name="number"/> is well on the screen, then taps it.</summary>
    /// <param name="refused">Why the thing ignores a tap, when the game knows it (a locked level), or null.</param>
    private void Reach(ScriptLine line, int number, Func<LevelMapDisplayer, List<(int Level, Vector2 At)>> find, string what,
        Func<LevelMapDisplayer, string?>? refused = null)
    {
        var map = MapView.Shown(World) ?? throw line.Fail("the map is not shown");
        if (GameStart.Scene(World) == "menu")
        {
            // The map lies under the main menu, which takes the finger's drags and taps.
            throw line.Fail("the map is under the main menu (play opens the map)");
        }

        if (session.Popups.Count > 0)
        {
            // The finger would drag the popup, not the map: say so rather than that the map ends.
            throw line.Fail($"the map is under the {session.Popups[^1]} popup");
        }

        for (var drags = 0; drags <= MostDrags; drags++)
        {
            var coins = find(map);
            var height = World.Screen.height;
            var target = coins.FirstOrDefault(c => c.Level == number);
            var found = target.Level == number;
            if (found && target.At.Y > height * 0.2f && target.At.Y < height * 0.8f)
            {
                TapOnMap(line, target.At, $"{what} {number}", refused?.Invoke(map));
                return;
            }

            if (coins.Count == 0)
            {
                throw line.Fail($"the map shows no {what}");
            }

            // Higher levels lie further up the map: the finger pulls the map down to reach them.
            var up = found ? target.At.Y < height / 2f : number > coins.Max(c => c.Level);
            var before = map.mapCamera!.gameObject.Position;
            DragMap(up ? DragLength : -DragLength);
            if (map.mapCamera.gameObject.Position == before)
            {
                // An end of the map holds the coin short of the middle of the screen: on it is enough.
                if (found && target.At.Y > 0f && target.At.Y < height)
                {
                    TapOnMap(line, target.At, $"{what} {number}", refused?.Invoke(map));
                    return;
                }

                throw line.Fail(found
                    ? $"{what} {number} is on the map but the map does not scroll it into view"
                    : $"{what} {number} is not on the map (it ends at {what} {coins.Max(c => c.Level)})");
            }
        }

        throw line.Fail($"{what} {number} did not come into view");
    }

    private void Chest(ScriptLine line, int number) =>
        Reach(line, number, map => [.. MapView.Chests(map).Select(c => (c.Chest.Chest ?? 0, c.At))], "chest");

    /// <summary>A slow drag down the middle of the screen that stops before it lifts, so the map does not glide on.</summary>
    private void DragMap(float down)
    {
        var screen = World.Screen;
        var from = new Vector2(screen.width / 2f, (screen.height / 2f) - (down / 2f));
        var input = World.Input;
        input.Press(from);
        session.Step();
        for (var i = 1; i <= DragMoves; i++)
        {
            input.Move(from + new Vector2(0f, down * i / DragMoves));
            session.Step();
        }

        session.Step();
        input.Release(from + new Vector2(0f, down));
        session.Step();
    }
}
