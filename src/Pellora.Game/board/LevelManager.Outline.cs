/*
 * Builds the board's visible edge from sprites parented to the cells, and the mask that keeps
 * falling dots inside it. GenerateOutline walks the grid and hands cells to SetOutline, which
 * tells holes, border cells and inner cells apart; the branch taken places its pieces through
 * CreateOutline. ClipToBoard then derives the mask's strips on GameField from the cells' own
 * positions. Both steps read the cells' types and places, so the squares must be built and laid
 * out before GenerateOutline runs.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.board;

public sealed partial class LevelManager
{
    /// <summary>How far the edge line reaches out past the cells' step, so the clip never cuts it.</summary>
    private const float OutlineReach = 0.05f;

    /// <summary>
    /// Shared by the pieces' renderer and the clip's spares: the two must name the same layer, or
    /// the mask would cut the edge line.
    /// </summary>
    private const string OutlineLayer = "Board";

    /// <summary>Draws the edge around the board's shape: the border first, then around inner holes.</summary>
    public void GenerateOutline()
    {
        // The angle passed along selects the side the line lies on: 0 left, 90 bottom, 180 right,
        // 270 top.
        for (var row = 0; row < maxRows; row++)
        {
            SetOutline(0, row, 0);
        }

        for (var col = 0; col < maxCols; col++)
        {
            SetOutline(col, maxRows - 1, 90);
        }

        for (var row = maxRows - 1; row >= 0; row--)
        {
            SetOutline(maxCols - 1, row, 180);
        }

        // A corner cell is reached by two of these loops with different angles; OutlineBorder
        // overrides the angle there, so both passes place the same corner piece.
        for (var col = maxCols - 1; col >= 0; col--)
        {
            SetOutline(col, 0, 270);
        }

        // Starts at 1 and stops one short, as the border is already drawn; a board under three
        // cells wide or high has no inner cells.
        for (var row = 1; row < maxRows - 1; row++)
        {
            for (var col = 1; col < maxCols - 1; col++)
            {
                SetOutline(col, row, 0);
            }
        }

        ClipToBoard();
    }

    /// <summary>
    /// New dots start above their cells and fall in: masked to the board, a strip per column from its
    /// top cell to its bottom one, they slide in under the board's edge, also where a column starts
    /// lower than its neighbours, instead of being drawn over the goal chip and the frame. The strips
    /// meet between the columns without overlapping; the edge line is drawn whole over them.
    /// </summary>
    private void ClipToBoard()
    {
        // The component is reused and its strips cleared, so a repeated call replaces the mask
        // instead of adding to it.
        var clip = GameField.GetComponent<ClipRect>() ?? GameField.AddComponent<ClipRect>();
        clip.rects.Clear();
        clip.spares = OutlineLayer;
        for (var col = 0; col < maxCols; col++)
        {
            // Squares are stored row by row, hence row * maxCols + col. Holes are dropped here,
            // yet one between two filled cells still lies inside the strip, which spans from the
            // highest cell to the lowest.
            var column = Enumerable.Range(0, maxRows).Select(row => squaresArray[row * maxCols + col]).Where(cell => cell is not null && !cell.IsNone()).ToList();
            // A column of holes gets no strip; it has no cell to take x from, and Max and Min
            // would throw on an empty list.
            if (column.Count == 0)
            {
                continue;
            }

            var x = column[0]!.gameObject.LocalPosition.X;
            // Sideways, the reach is added at the board's outer edges alone: of three columns, the
            // first widens left, the last right, and the middle one stays exactly squareWidth
            // wide.
            var left = x - squareWidth / 2f - (col == 0 ? OutlineReach : 0f);
            var right = x + squareWidth / 2f + (col == maxCols - 1 ? OutlineReach : 0f);
            var top = column.Max(cell => cell!.gameObject.LocalPosition.Y) + squareHeight / 2f + OutlineReach;
            var bottom = column.Min(cell => cell!.gameObject.LocalPosition.Y) - squareHeight / 2f - OutlineReach;
            clip.rects.Add((new Vector2(left, bottom), new Vector2(right, top)));
        }
    }

    /// <summary>
    /// The angle matters just for a filled border cell; holes and inner cells work out their pieces
    /// from their neighbours.
    /// </summary>
    public void SetOutline(int col, int row, float zRot)
    {
        var cell = GetSquare(col, row);
        if (cell is null)
        {
            return;
        }

        if (cell.IsNone())
        {
            OutlineHole(cell);
            return;
        }

        var border = row == 0 || row == maxRows - 1 || col == 0 || col == maxCols - 1;
        if (border)
        {
            OutlineBorder(cell, zRot);
        }
        else
        {
            OutlineInnerCorners(cell);
        }
    }

    public SceneObject CreateOutline(Square square)
    {
        var piece = World.Create("outline", square.gameObject);
        piece.LocalPosition = Vector3.Zero;
        piece.LocalScale = new Vector3(2f, 2f, 2f);
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.sprite = outline1;
        // Over the dots, so one sliding in under the board's top edge passes behind the line.
        renderer.sortingLayerName = OutlineLayer;
        renderer.sortingOrder = 1;
        return piece;
    }

    private void OutlineBorder(Square cell, float zRot)
    {
        var piece = CreateOutline(cell);
        piece.LocalRotation = zRot;
        // Offsets are in the cell's space with y pointing up, so the bottom row's 90 moves the
        // line down. An angle other than 90, 180 or 270 lands on the left.
        piece.LocalPosition = zRot switch
        {
            90 => new Vector3(0f, -0.83f, 0f),
            180 => new Vector3(0.83f, 0f, 0f),
            270 => new Vector3(0f, 0.83f, 0f),
            _ => new Vector3(-0.83f, 0f, 0f),
        };

        var top = cell.row == 0;
        var bottom = cell.row == maxRows - 1;
        var left = cell.col == 0;
        var right = cell.col == maxCols - 1;
        (float Rotation, float X, float Y)? corner =
            top && left ? (180f, -0.01f, 0.01f)
            : top && right ? (90f, 0.01f, 0.01f)
            : bottom && left ? (-90f, -0.01f, -0.01f)
            : bottom && right ? (0f, 0.01f, -0.01f)
            : null;
        // The corner piece replaces the straight line's picture, angle and offset set above.
        if (corner is { } c)
        {
            piece.GetComponent<SpriteRenderer>()!.sprite = outline3;
            piece.LocalRotation = c.Rotation;
            piece.LocalPosition = new Vector3(c.X, c.Y, 0f);
        }
    }

    /// <summary>
    /// Rounds a filled inner cell where the board's shape turns: a corner is drawn when the
    /// diagonal neighbour and both cells beside it are holes. For cell (3, 3), the top left corner
    /// needs (2, 2), (3, 2) and (2, 3) empty. Straight edges towards a hole come from OutlineHole.
    /// </summary>
    private void OutlineInnerCorners(Square cell)
    {
        var (c, r) = (cell.col, cell.row);
        if (Holes((c - 1, r - 1), (c, r - 1), (c - 1, r)))
        {
            AddOutline(cell, outline3, -0.015f, 0.015f, 180f);
        }

        if (Holes((c + 1, r - 1), (c, r - 1), (c + 1, r)))
        {
            AddOutline(cell, outline3, 0.015f, 0.015f, 90f);
        }

        if (Holes((c - 1, r + 1), (c, r + 1), (c - 1, r)))
        {
            AddOutline(cell, outline3, -0.015f, -0.015f, 270f);
        }

        if (Holes((c + 1, r + 1), (c, r + 1), (c + 1, r)))
        {
            AddOutline(cell, outline3, 0.015f, -0.015f, 0f);
        }
    }

    /// <summary>
    /// Draws the edge from the hole's side, towards its filled neighbours. Two that meet at a
    /// corner give one outline2 piece, so left, top and right filled give two pieces, at 0 and 270.
    /// </summary>
    private void OutlineHole(Square cell)
    {
        var (c, r) = (cell.col, cell.row);
        var l = Filled(c - 1, r);
        var rt = Filled(c + 1, r);
        var t = Filled(c, r - 1);
        var b = Filled(c, r + 1);
        var any = false;
        if (l && t)
        {
            AddOutline(cell, outline2, 0f, 0f, 0f);
            any = true;
        }

        if (rt && b)
        {
            AddOutline(cell, outline2, 0f, 0f, 180f);
            any = true;
        }

        if (rt && t)
        {
            AddOutline(cell, outline2, 0f, 0f, 270f);
            any = true;
        }

        if (l && b)
        {
            AddOutline(cell, outline2, 0f, 0f, 90f);
            any = true;
        }

        // Straight lines are left for a hole with one filled neighbour, or two facing ones: left
        // and right alone give lines at x -0.79 and 0.79.
        if (any)
        {
            return;
        }

        if (t)
        {
            AddOutline(cell, outline1, 0f, 0.79f, 90f);
        }

        if (b)
        {
            AddOutline(cell, outline1, 0f, -0.79f, 90f);
        }

        if (l)
        {
            AddOutline(cell, outline1, -0.79f, 0f, 0f);
        }

        if (rt)
        {
            AddOutline(cell, outline1, 0.79f, 0f, 0f);
        }
    }

    /// <summary>
    /// A missing cell counts as a hole.
    /// </summary>
    private bool Filled(int col, int row) => GetSquare(col, row, true) is { } cell && !cell.IsNone();

    private bool Holes((int C, int R) a, (int C, int R) b, (int C, int R) c) =>
        !Filled(a.C, a.R) && !Filled(b.C, b.R) && !Filled(c.C, c.R);

    private void AddOutline(Square cell, string picture, float x, float y, float rotation)
    {
        var piece = CreateOutline(cell);
        piece.GetComponent<SpriteRenderer>()!.sprite = picture;
        piece.LocalPosition = new Vector3(x, y, 0f);
        piece.LocalRotation = rotation;
    }
}
