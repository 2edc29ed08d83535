/*
 * Builds the playing board from the level's cell records, slides it into view and answers
 * questions about its cells and dots. GenerateLevel makes a Square per cell through CreateSquare,
 * which stacks block layers and then obstacles on it with AddPiece, and finally hands over to
 * AnimateField. Cells live in squaresArray row by row, at row * maxCols + col, the same index that
 * levelSquaresFile and squareInstances use, so the three must agree on the board's size. The
 * lookups further down read squaresArray afresh on each call and therefore need the cells to exist
 * first.
 */
using System.Collections;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.board;

public sealed partial class LevelManager
{
    /// <summary>
    /// Needs maxRows, maxCols and levelSquaresFile to be set and squaresArray to be long enough
    /// already, because only squareInstances is allocated here and CreateSquare writes to both
    /// arrays by index.
    /// </summary>
    public void GenerateLevel()
    {
        squareInstances = new SceneObject?[maxRows * maxCols];
        for (var row = 0; row < maxRows; row++)
        {
            for (var col = 0; col < maxCols; col++)
            {
                CreateSquare(col, row, (col + row + maxCols) % 2 == 0);
            }
        }

        if (target == Target.COLLECT && arrowPrefab is not null)
        {
            // Runs after all cells exist, since it depends on their final types. Each column is
            // searched from the bottom up and the arrow hangs under the first cell that is not
            // NONE, so a column with a hole at its foot gets its arrow higher up, and a column of
            // holes gets none.
            for (var col = maxCols - 1; col >= 0; col--)
            {
                for (var row = maxRows - 1; row >= 0; row--)
                {
                    var cell = GetSquare(col, row);
                    if (cell is not null && cell.type != SquareTypes.NONE)
                    {
                        var arrow = arrowPrefab(World);
                        arrow.SetParent(cell.gameObject);
                        arrow.LocalPosition = new Vector3(0f, -0.8f, 0f);
                        break;
                    }
                }
            }
        }

        // The resting x depends on the number of columns: seven give -7 * 1.6 * 0.5 + 0.8 = -4.8.
        AnimateField(-maxCols * 1.6f * 0.5f + 0.8f, maxRows / 1.4f);
    }

    /// <summary>
    /// Builds one cell in a fixed order: its place in the arrays, its type, its block layers, then
    /// its obstacle. The later steps overwrite cell.type, so an obstacle on a block leaves the cell
    /// with the obstacle's type while the block layer stays in cell.block.
    /// </summary>
    public void CreateSquare(int col, int row, bool chessColor)
    {
        var p = new Vector3(firstSquarePosition.X + squareWidth * col, firstSquarePosition.Y - squareHeight * row, 0f);
        var made = squarePrefab!(World);
        var picture = made.GetComponent<SpriteRenderer>();
        if (chessColor && picture is not null)
        {
            picture.sprite = squareSprite1;
        }

        made.SetParent(GameField);
        made.LocalPosition = p;
        var cell = made.GetComponent<Square>()!;
        squaresArray[row * maxCols + col] = cell;
        squareInstances[row * maxCols + col] = made;
        cell.row = row;
        cell.col = col;
        cell.type = SquareTypes.EMPTY;
        var record = levelSquaresFile[row * maxCols + col];
        if (record.colorType != ColorTypes.NONE)
        {
            // The file's colours are numbered one above the dot colours, so a record value of 1
            // becomes definedColor 0. With NONE the field keeps what the prefab gave it.
            cell.definedColor = (int)record.colorType - 1;
        }

        switch (record.block)
        {
            case SquareTypes.NONE:
                if (picture is not null)
                {
                    // A hole still gets a Square and keeps its slot in the arrays; only its
                    // picture and highlight are hidden. Code that walks the cells must test for
                    // type NONE rather than expect null.
                    picture.enabled = false;
                }

                cell.type = SquareTypes.NONE;
                cell.highlight?.gameObject.SetActive(false);
                break;
            case SquareTypes.EMPTY:
                CreateObstacles(col, row, cell, SquareTypes.NONE);
                break;
            case SquareTypes.BLOCK:
                AddBlockLayer(cell, null);
                CreateObstacles(col, row, cell, SquareTypes.NONE);
                break;
            case SquareTypes.DOUBLEBLOCK:
                AddBlockLayer(cell, null);
                AddBlockLayer(cell, doubleBlock);
                CreateObstacles(col, row, cell, SquareTypes.NONE);
                break;
        }
    }

    /// <summary>
    /// Passing NONE as the type takes the obstacle from the level record; any other type is placed
    /// whatever the record says. When nothing matches, the cell keeps its present type.
    /// </summary>
    public void CreateObstacles(int col, int row, Square square, SquareTypes type)
    {
        var o = levelSquaresFile[row * maxCols + col].obstacle;
        bool Is(SquareTypes kind) => type == kind || (type == SquareTypes.NONE && o == kind);

        if (Is(SquareTypes.WIREBLOCK))
        {
            AddPiece(square, wireBlockPrefab, SquareTypes.WIREBLOCK, 3, null);
            square.type = SquareTypes.WIREBLOCK;
            square.SetCage(cageHP);
        }
        else if (Is(SquareTypes.SOLIDBLOCK))
        {
            AddPiece(square, solidBlockPrefab, SquareTypes.SOLIDBLOCK, 3, null);
            square.type = SquareTypes.SOLIDBLOCK;
        }
        else if (Is(SquareTypes.DOUBLESOLIDBLOCK))
        {
            AddPiece(square, solidBlockPrefab, SquareTypes.SOLIDBLOCK, 3, null);
            // The second layer is drawn above the first (order 4 over 3) with its own picture.
            // Both layers and the cell carry the type SOLIDBLOCK, so the double strength shows
            // only in the number of pieces in cell.block.
            AddPiece(square, solidBlockPrefab, SquareTypes.SOLIDBLOCK, 4, doubleSolidBlock);
            square.type = SquareTypes.SOLIDBLOCK;
        }
        else if (Is(SquareTypes.UNDESTROYABLE))
        {
            AddPiece(square, undesroyableBlockPrefab, SquareTypes.UNDESTROYABLE, null, null);
            square.type = SquareTypes.UNDESTROYABLE;
        }
        else if (Is(SquareTypes.THRIVING))
        {
            AddPiece(square, thrivingBlockPrefab, SquareTypes.THRIVING, 3, null);
            if (square.item is not null)
            {
                World.Destroy(square.item.gameObject);
                // The reference is cleared along with the object, so that GetItems and the row and
                // column lists stop reporting the removed dot.
                square.item = null;
            }

            square.type = SquareTypes.THRIVING;
        }
    }

    /// <summary>Runs the board's slide-in from the right and frames the camera once it has arrived.</summary>
    public void AnimateField(float x, float y)
    {
        var clip = new AnimationClip("appear");
        // The field starts 15 units to the right, overshoots its resting place by 0.2 at 0.7 s and
        // settles at 0.8 s. The height stays constant, and the end event fires at 1 s.
        clip.SetCurve("", ClipProperty.PositionX, new AnimationCurve(new Keyframe(0f, x + 15f), new Keyframe(0.7f, x - 0.2f), new Keyframe(0.8f, x)));
        clip.SetCurve("", ClipProperty.PositionY, new AnimationCurve(new Keyframe(0f, y - 0.65f), new Keyframe(1f, y - 0.65f)));
        clip.AddEvent(1f, "EndAnimGamField");
        var player = GameField.GetComponent<ClipPlayer>() ?? GameField.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Play("appear");
        StartCoroutine(SetCamPsition());
        GameField.LocalPosition = new Vector3(x + 15f, y - 0.65f, 0f);
        if (target == Target.COLLECT)
        {
            // Settling the new board is no move, so it must not let a thriving block grow
            // before the player has touched a dot: the routine skips its spread when this is set.
            thrivingBlockDestroyed = true;

            // Held like a move: a chain taken while the board still settles would start a second
            // clearing routine beside this one, and the two relink the same dots without moving them.
            DragBlocked = true;
            StartCoroutine(FallingDown());
        }
    }

    /// <summary>
    /// The one-second wait matches the length of the slide-in clip, so the camera is framed when
    /// the board has come to rest.
    /// </summary>
    public IEnumerator SetCamPsition()
    {
        yield return Wait.Seconds(1);
        gameObject.Position = new Vector3(0f, 0f, -10f);
        SetupGameCamera();
    }

    public void SetupGameCamera()
    {
        var camera = gameObject.GetComponent<Camera>();
        if (camera is null)
        {
            return;
        }

        camera.orthographicSize = 10.05f;
        var (size, scalerWeight) = CameraTables.Game(CameraTables.Ratio(World.Screen.width, World.Screen.height));
        camera.orthographicSize = size;
        if (scalerWeight && levelCanvas is not null)
        {
            levelCanvas.matchWidthOrHeight = 0.75f;
        }

        FitWideCamera(camera);
    }

    /// <summary>
    /// With safe set, a position off the board is moved to the nearest edge cell: on seven columns,
    /// column 9 reads column 6. Without it such a position gives null. The clamp needs at least one
    /// row and one column, as Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    public Square? GetSquare(int col, int row, bool safe = false)
    {
        if (safe)
        {
            col = Math.Clamp(col, 0, maxCols - 1);
            row = Math.Clamp(row, 0, maxRows - 1);
        }
        else if (col < 0 || row < 0 || col >= maxCols || row >= maxRows)
        {
            return null;
        }

        var index = row * maxCols + col;
        return index < squaresArray.Length ? squaresArray[index] : null;
    }

    /// <summary>
    /// The list has one entry per column, null where a cell holds no dot, so an index in it is a
    /// column number. A row off the board is clamped to the nearest one.
    /// </summary>
    public List<Item?> GetRow(int row)
    {
        var dots = new List<Item?>(maxCols);
        for (var col = 0; col < maxCols; col++)
        {
            dots.Add(GetSquare(col, row, true)?.item);
        }

        return dots;
    }

    public List<Item?> GetColumn(int col)
    {
        var dots = new List<Item?>(maxRows);
        for (var row = 0; row < maxRows; row++)
        {
            dots.Add(GetSquare(col, row, true)?.item);
        }

        return dots;
    }

    /// <summary>
    /// Holes are included, so the index is again the column. The cells must already be built: the
    /// null-forgiving mark hides an empty slot from the compiler but does not remove it.
    /// </summary>
    public List<Square> GetRowSquare(int row)
    {
        var cells = new List<Square>(maxCols);
        for (var col = 0; col < maxCols; col++)
        {
            cells.Add(GetSquare(col, row, true)!);
        }

        return cells;
    }

    public List<Square> GetColumnSquare(int col)
    {
        var cells = new List<Square>(maxRows);
        for (var row = 0; row < maxRows; row++)
        {
            cells.Add(GetSquare(col, row, true)!);
        }

        return cells;
    }

    /// <summary>The 3 × 3 cells around a cell; at the edge the clamped cells repeat.</summary>
    public List<Square> GetSquaresAround(Square square)
    {
        var cells = new List<Square>(9);
        for (var row = square.row - 1; row <= square.row + 1; row++)
        {
            for (var col = square.col - 1; col <= square.col + 1; col++)
            {
                // There are nine entries even in a corner. Around cell (0, 0), rows and columns
                // -1, 0, 1 clamp to 0, 0, 1, so that cell comes up four times; callers have to
                // cope with repeats.
                cells.Add(GetSquare(col, row, true)!);
            }
        }

        return cells;
    }

    public List<Square> GetSquares()
    {
        var cells = new List<Square>(squaresArray.Length);
        foreach (var cell in squaresArray)
        {
            if (cell is not null)
            {
                cells.Add(cell);
            }
        }

        return cells;
    }

    /// <summary>
    /// Returns a new list in board order, so a caller may destroy or convert dots while looping
    /// over it.
    /// </summary>
    public List<Item> GetItems()
    {
        var dots = new List<Item>(squaresArray.Length);
        foreach (var cell in squaresArray)
        {
            if (cell?.item is not null)
            {
                dots.Add(cell.item);
            }
        }

        return dots;
    }

    /// <summary>
    /// Takes the lowest cell of each column that is not a hole. A column made only of holes adds
    /// nothing, so an index in this list need not be the column number.
    /// </summary>
    public List<Square> GetBottomRow()
    {
        var cells = new List<Square>(maxCols);
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                var cell = GetSquare(col, row);
                if (cell is not null && !cell.IsNone())
                {
                    cells.Add(cell);
                    break;
                }
            }
        }

        return cells;
    }

    /// <summary>Ingredients on the board: of kind k, or of every kind when k is negative.</summary>
    public int CountIngredients(int kind)
    {
        var count = 0;
        foreach (var dot in GetItems())
        {
            // An ingredient keeps its kind in COLOR, offset by 1000: kind 1 matches COLOR 1001.
            if (dot.CurrentType == ItemsTypes.INGREDIENT && (kind < 0 || dot.COLOR == 1000 + kind))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Picks different plain dots at random, and returns fewer than asked when too few qualify:
    /// asking for 5 with 3 eligible gives 3.
    /// </summary>
    public List<Item> GetRandomItems(int count)
    {
        var chosen = new List<Item>();
        if (count <= 0)
        {
            return chosen;
        }

        var eligible = new List<Item>();
        foreach (var dot in GetItems())
        {
            // NextType is tested as well because a dot that is changing kind keeps CurrentType
            // NONE until its appear animation ends. PlaceBombs relies on this: the dots it has
            // just marked as bombs cannot be drawn again here.
            if (!dot.destroying && dot.CurrentType == ItemsTypes.NONE && dot.NextType == ItemsTypes.NONE
                && dot.square.type != SquareTypes.WIREBLOCK)
            {
                eligible.Add(dot);
            }
        }

        // Repeated picks are thrown away and drawn again, so the loop ends only because n never
        // exceeds the number of eligible dots.
        var n = Math.Min(count, eligible.Count);
        while (chosen.Count < n)
        {
            var pick = eligible[World.Random.Range(0, eligible.Count)];
            if (!chosen.Contains(pick))
            {
                chosen.Add(pick);
            }
        }

        return chosen;
    }

    private void AddBlockLayer(Square cell, string? picture)
    {
        // The first layer keeps the prefab's picture and sorting order; a layer with its own
        // picture gets order 1.
        AddPiece(cell, blockPrefab, SquareTypes.BLOCK, picture is null ? null : 1, picture);
        cell.type = SquareTypes.BLOCK;
    }

    /// <summary>
    /// A null order or picture leaves the prefab's own setting in place.
    /// </summary>
    private void AddPiece(Square cell, Template? template, SquareTypes kind, int? order, string? picture)
    {
        if (template is null)
        {
            return;
        }

        var piece = template(World);
        piece.SetParent(cell.gameObject);
        piece.LocalPosition = new Vector3(0f, 0f, kind == SquareTypes.BLOCK ? -0.01f : -0.5f);
        var renderer = piece.GetComponent<SpriteRenderer>();
        if (renderer is not null)
        {
            if (order is not null)
            {
                renderer.sortingOrder = order.Value;
            }

            if (picture is not null)
            {
                renderer.sprite = picture;
            }
        }

        var layer = piece.GetComponent<Square>();
        if (layer is not null)
        {
            layer.type = kind;
        }

        // Pieces are appended from the bottom up, so the last entry is the topmost layer.
        cell.block.Add(piece);
    }
}
