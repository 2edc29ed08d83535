using System.Collections;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>The bomb dots of a bomb level: where they go, and their countdowns.</summary>
public sealed partial class LevelManager
{
    /// <summary>The level whose bombs stand where a fixed layout puts them, rather than at random.</summary>
    public const int FixedBombsLevel = 26;

    /// <summary>The countdown label a bomb dot carries.</summary>
    public Template? bombTimerPrefab;

    /// <summary>The fixed bomb layout, read when the level that uses it places its bombs.</summary>
    public string? bombText;

    /// <summary>Turns plain dots into bombs until the level has all its bombs, on board or collected.</summary>
    public IEnumerator InitBombs() => PlaceBombs(currentLevel == FixedBombsLevel);

    /// <summary>The same after the board was made anew: always at random.</summary>
    public IEnumerator InitRegenBombs() => PlaceBombs(false);

    /// <summary>Puts back the bombs a continue brings.</summary>
    public void RechargeBombs() => StartCoroutine(InitRegenBombs());

    /// <summary>Every bomb counts down from the new limit, after extra moves or time.</summary>
    public void changeBombs()
    {
        foreach (var dot in GetItems())
        {
            if (dot.CurrentType == ItemsTypes.BOMB)
            {
                dot.bombTimer = Limit;
            }
        }
    }

    /// <summary>
    /// Reads a bomb layout: its first ","-separated section, a line per row and a token per cell.
    /// Each token's first character is the cell's tutorial marking; a token starting with "1" is a
    /// bomb. Returns the bomb cells' indices in board order; cells past the board are ignored.
    /// </summary>
    public List<int> GetBombData(string l_tutText)
    {
        var bombs = new List<int>();
        var section = l_tutText.Split(',')[0];
        var rows = section.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var row = 0; row < rows.Length && row < maxRows; row++)
        {
            var tokens = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var col = 0; col < tokens.Length && col < maxCols; col++)
            {
                var index = row * maxCols + col;
                var mark = tokens[col][0];
                if (index < levelSquaresFile.Length)
                {
                    levelSquaresFile[index].tutorial = mark == '1' ? tutorialHighlet.Highlet : tutorialHighlet.None;
                }

                if (mark == '1')
                {
                    bombs.Add(index);
                }
            }
        }

        return bombs;
    }

    /// <summary>After a move: every dot hears "BombTick", and the bombs' countdowns are kept in board order.</summary>
    private void BombTick()
    {
        var ticked = false;
        foreach (var dot in GetItems())
        {
            ticked |= dot.CurrentType == ItemsTypes.BOMB;
            dot.gameObject.SendMessage("BombTick");
        }

        if (ticked)
        {
            SoundBase.Instance?.PlayOneShot(SoundBase.Instance.bombTick);
        }

        bombTimers.Clear();
        foreach (var dot in GetItems())
        {
            if (dot.CurrentType == ItemsTypes.BOMB)
            {
                bombTimers.Add(dot.bombTimer);
            }
        }
    }

    private IEnumerator PlaceBombs(bool fixedLayout)
    {
        // The new dots take their colours as they start, on the next frame.
        yield return null;
        var onBoard = 0;
        foreach (var dot in GetItems())
        {
            if (dot.CurrentType == ItemsTypes.BOMB || dot.NextType == ItemsTypes.BOMB)
            {
                onBoard++;
            }
        }

        var wanted = bombsCollect - onBoard - TargetBombs;
        if (wanted <= 0)
        {
            yield break;
        }

        // A layout with too few bomb cells is made up with random dots: the level needs all its bombs to be won.
        var fixedDots = fixedLayout ? FixedBombDots(wanted) : [];
        MakeBombs(fixedDots, 0);
        MakeBombs(GetRandomItems(wanted - fixedDots.Count), fixedDots.Count);
    }

    private void MakeBombs(List<Item> dots, int first)
    {
        for (var k = 0; k < dots.Count; k++)
        {
            var dot = dots[k];
            dot.NextType = ItemsTypes.BOMB;
            if (first + k < bombTimers.Count)
            {
                dot.bombTimer = bombTimers[first + k];
            }

            dot.ChangeType();
        }
    }

    private List<Item> FixedBombDots(int wanted)
    {
        bombText = World.Resources.LoadText("Bombs/" + FixedBombsLevel);
        if (bombText is null)
        {
            World.Log.Warning($"level {currentLevel}: no bomb layout \"Bombs/{FixedBombsLevel}\"; its bombs go to random dots");
            return [];
        }

        var dots = new List<Item>();
        foreach (var index in GetBombData(bombText))
        {
            var dot = index < squaresArray.Length ? squaresArray[index]?.item : null;
            if (dots.Count < wanted && dot is { destroying: false, CurrentType: ItemsTypes.NONE, NextType: ItemsTypes.NONE })
            {
                dots.Add(dot);
            }
        }

        return dots;
    }
}
