using System.Numerics;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Input;

/// <summary>A finger on the board through the real input, one event per frame, for chains held without releasing.</summary>
internal sealed class Finger(TestGame game)
{
    public void Press(int col, int row) => Send(() => game.World.Input.Press(Drag.ScreenOf(game.Level, col, row)));

    public void MoveTo(int col, int row) => Send(() => game.World.Input.Move(Drag.ScreenOf(game.Level, col, row)));

    public void Release() => Send(() => game.World.Input.Release(game.World.Input.mousePosition));

    public void ReleaseAt(Vector2 screen) => Send(() => game.World.Input.Release(screen));

    /// <summary>Presses on the first cell and moves through the others, leaving the finger down.</summary>
    public void Hold(params (int Col, int Row)[] cells)
    {
        Press(cells[0].Col, cells[0].Row);
        foreach (var (col, row) in cells.Skip(1))
        {
            MoveTo(col, row);
        }
    }

    public List<(int Col, int Row)> Chain => game.Level.destroyAnyway.Select(dot => (dot.square.col, dot.square.row)).ToList();

    /// <summary>Gives each dot the colour of its digit, one string per row.</summary>
    public void Paint(params string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row].Length; col++)
            {
                DotAt(col, row).SetColor(rows[row][col] - '0');
            }
        }
    }

    public Item DotAt(int col, int row) => game.Cell(col, row).item!;

    private void Send(Action input)
    {
        input();
        game.Host.Step();
    }
}
