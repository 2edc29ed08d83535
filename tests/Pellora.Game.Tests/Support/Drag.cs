using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Game.board;

namespace Pellora.Game.Tests.Support;

/// <summary>
/// Plays chains as a player would: pointer events at the cells' screen positions, queued into
/// the same input the window feeds, one event per frame.
/// </summary>
public static class Drag
{
    public static Vector2 ScreenOf(LevelManager level, int col, int row)
    {
        var camera = level.gameObject.World.MainCamera!;
        return camera.WorldToScreenPoint(level.GetSquare(col, row, true)!.gameObject.Position);
    }

    /// <summary>Presses on the first cell, moves through each, releases on the last.</summary>
    public static void Chain(HeadlessHost host, LevelManager level, params (int Col, int Row)[] cells)
    {
        var input = host.World.Input;
        input.Press(ScreenOf(level, cells[0].Col, cells[0].Row));
        host.Step();
        foreach (var (col, row) in cells.Skip(1))
        {
            input.Move(ScreenOf(level, col, row));
            host.Step();
        }

        var last = cells[^1];
        input.Release(ScreenOf(level, last.Col, last.Row));
        host.Step();
    }
}
