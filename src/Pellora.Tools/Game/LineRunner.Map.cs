using System.Numerics;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>The map line: the finger drags the map until the level's coin is well on the screen, then taps it.</summary>
public sealed partial class LineRunner
{
    /// <summary>One drag of the map, in screen pixels.</summary>
    private const float DragLength = 600f;

    /// <summary>A drag is drawn as this many moves, one a frame, as a finger would.</summary>
    private const int DragMoves = 6;

    /// <summary>Enough drags to cross the whole map, so a coin that never shows is an error, not a hang.</summary>
    private const int MostDrags = 2000;

    private void Map(ScriptLine line, int number)
    {
        var map = MapView.Shown(World) ?? throw line.Fail("the map is not shown");
        for (var drags = 0; drags <= MostDrags; drags++)
        {
            var coins = MapView.Coins(map).ToList();
            var height = World.Screen.height;
            var target = coins.FirstOrDefault(c => c.Button.level == number);
            if (target.Button is not null && target.At.Y > height * 0.2f && target.At.Y < height * 0.8f)
            {
                Tap(target.At);
                return;
            }

            if (coins.Count == 0)
            {
                throw line.Fail("the map shows no level");
            }

            // Higher levels lie further up the map: the finger pulls the map down to reach them.
            var up = target.Button is not null ? target.At.Y < height / 2f : number > coins.Max(c => c.Button.level);
            var before = map.mapCamera!.gameObject.Position;
            DragMap(up ? DragLength : -DragLength);
            if (map.mapCamera.gameObject.Position == before)
            {
                // An end of the map holds the coin short of the middle of the screen: on it is enough.
                if (target.Button is not null && target.At.Y > 0f && target.At.Y < height)
                {
                    Tap(target.At);
                    return;
                }

                throw line.Fail($"level {number} is not on the map (it ends at level {coins.Max(c => c.Button.level)})");
            }
        }

        throw line.Fail($"level {number} did not come into view");
    }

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
