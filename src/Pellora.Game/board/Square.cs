using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.board;

/// <summary>
/// One cell of the board. Block layers and obstacles are made from templates that carry a
/// Square of their own, whose <see cref="type"/> names the layer's kind.
/// </summary>
public sealed partial class Square : Component
{
    public Square? square;
    public Item? item;
    public int row;
    public int col;
    public SquareTypes type = SquareTypes.EMPTY;
    public List<SceneObject> block = [];
    public int cageHP;
    public int OldcageHP;
    public int cageHPPreview;
    public bool cageActive;
    public bool canDamage;
    public tutorialHighlet tutorialType;
    public tutorialStripes tutorialStripes = tutorialStripes.None;
    public SpriteRenderer? highlight;
    public bool hightlighted;
    public bool justHighlighted;
    public int definedColor = -1;
    public Template? burstEffect;
    public Template? iceEffect;

    private static LevelManager Level => LevelManager.Instance!;

    public bool IsNone() => type == SquareTypes.NONE;

    public bool CanGoInto() => type is SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.WIREBLOCK
        or SquareTypes.DOUBLESOLIDBLOCK or SquareTypes.DOUBLEBLOCK;

    public bool CanFallInto() => type is SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.DOUBLESOLIDBLOCK
        or SquareTypes.DOUBLEBLOCK;

    public bool CanGoOut() => type != SquareTypes.WIREBLOCK;

    public void SetCage(int hp)
    {
        cageHP = hp;
        OldcageHP = hp;
    }

    public Square? GetNeighborLeft(bool safe = false) => Level.GetSquare(col - 1, row, safe);

    public Square? GetNeighborRight(bool safe = false) => Level.GetSquare(col + 1, row, safe);

    public Square? GetNeighborTop(bool safe = false) => Level.GetSquare(col, row - 1, safe);

    public Square? GetNeighborBottom(bool safe = false) => Level.GetSquare(col, row + 1, safe);

    /// <summary>The neighbours that exist, in the order bottom, top, left, right.</summary>
    public List<Square> GetAllNeghbors()
    {
        var found = new List<Square>(4);
        foreach (var neighbour in new[] { GetNeighborBottom(), GetNeighborTop(), GetNeighborLeft(), GetNeighborRight() })
        {
            if (neighbour is not null)
            {
                found.Add(neighbour);
            }
        }

        return found;
    }

    /// <summary>Creates the cell's dot: above the board when it will fall in, else in place.</summary>
    public Item? GenItem(bool falling = true)
    {
        if (IsNone() || Level.itemPrefab is null)
        {
            return null;
        }

        var made = Level.itemPrefab(World);
        made.SetParent(gameObject.Parent);
        made.LocalScale = new Vector3(0.9f, 0.9f, 0f);
        var dot = made.GetComponent<Item>()!;
        dot.square = this;
        if (falling)
        {
            made.Position = gameObject.Position + new Vector3(0f, 3f, -0.2f);
            dot.justCreatedItem = true;
        }
        else
        {
            made.Position = LevelManager.regenLevel_nomoreMoves ? Vector3.Zero : gameObject.Position + new Vector3(0f, 0f, -0.2f);
            dot.defColor = definedColor;
            if (definedColor == 6)
            {
                Level.ingrdientTutGenereted = true;
            }
        }

        item = dot;
        return dot;
    }

    /// <summary>Moves this cell's dot one step down its column, through holes, into an open cell.</summary>
    public void FallOut()
    {
        if (item is null || type == SquareTypes.WIREBLOCK)
        {
            return;
        }

        var below = GetNeighborBottom();
        while (below is not null && below.IsNone())
        {
            below = below.GetNeighborBottom();
        }

        if (below is not null && below.CanFallInto() && below.item is null)
        {
            item.CheckNeedToFall(below);
        }
    }

    /// <summary>True when an obstacle above (or on) this cell blocks dots dropping in from the top.</summary>
    public bool IsHaveSolidAbove()
    {
        for (var r = row; r >= 0; r--)
        {
            var above = Level.GetSquare(col, r);
            if (above?.type is SquareTypes.WIREBLOCK or SquareTypes.SOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING)
            {
                return true;
            }
        }

        return false;
    }

    public void FallInto()
    {
    }

    public void GenThriveBlock(Square newSquare)
    {
    }

    protected override void Start()
    {
        square = this;
        if (highlight is not null)
        {
            highlight.color = new Rgba(0f, 0f, 0f, 0f);
        }
    }
}
