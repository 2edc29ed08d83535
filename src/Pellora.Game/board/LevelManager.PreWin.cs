using System.Collections;
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.board;

public sealed partial class LevelManager
{
    /// <summary>
    /// Between the last goal and the win popup: moves left become score and flowers, specials fire.
    /// The win is kept before any of it plays, so a game closed during the show still has it; the
    /// bonus only raises what is kept.
    /// </summary>
    public IEnumerator PreWinAnimationsCor()
    {
        var profile = InitScript.Instance;
        if (profile is not null && !profile.losingLifeEveryGame)
        {
            profile.ReturnLevelStartLife();
        }

        RecordWin();

        var sounds = SoundBase.Instance;
        if (sounds is not null && sounds.complete.Length > 1)
        {
            sounds.PlayOneShot(sounds.complete[1]);
        }

        var banner = World.Find("Canvas")?.Find("PreCompleteBanner");
        banner?.SetActive(true);
        yield return Wait.Seconds(2);
        banner?.SetActive(false);
        // The counter lives on the interface; the flowers fly in the board's world.
        var from = World.Find("Limit") is { } counter ? CanvasSpace.ToWorld(counter) : Vector3.Zero;
        yield return Wait.Seconds(0.1);
        Score += scoreFreq * Limit;
        UpdateBar();
        var n = limitType == LIMIT.TIME ? 3 : Math.Clamp(Limit, 0, 8);
        for (var i = 1; i <= n; i++)
        {
            if (limitType == LIMIT.MOVES)
            {
                Limit--;
            }

            var flying = GetFlowerFromPool();
            if (flying is not null)
            {
                flying.sprite.sortingLayerName = "UI";
                flying.StartFly(from, true);
            }

            yield return Wait.Seconds(0.5);
        }

        Limit = 0;
        while (CheckFlowerStillFly())
        {
            yield return Wait.Seconds(0.3);
        }

        while (FirstSpecialItem() is { } special)
        {
            special.DestroyItem(false, "", false, true);
            dragBlocked = true;
            yield return Wait.Seconds(0.1);
            FindMatches();
            yield return Wait.Seconds(1);
            while (dragBlocked)
            {
                yield return Wait.FixedStep;
            }
        }

        yield return Wait.Seconds(1);
        while (dragBlocked)
        {
            yield return Wait.Seconds(0.2);
        }

        RecordWin();
        gameStatus = GameState.Win;
    }

    /// <summary>The level's best stars and score, raised to this game's and flushed; the next level opens with the stars.</summary>
    private void RecordWin()
    {
        var store = World.Store;
        var starsKey = InitScript.GetLevelKey(currentLevel);
        if (store.GetInt(starsKey) < stars)
        {
            store.SetInt(starsKey, stars);
        }

        var scoreKey = "Score" + currentLevel.ToString(CultureInfo.InvariantCulture);
        if (store.GetInt(scoreKey) < Score)
        {
            store.SetInt(scoreKey, Score);
        }

        store.Save();
    }

    /// <summary>A pooled flower that is not in flight, or null when all are flying.</summary>
    public Flower? GetFlowerFromPool()
    {
        foreach (var pooled in flowersPool)
        {
            var candidate = pooled?.GetComponent<Flower>();
            if (candidate is not null && !candidate.InFlight)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// Empty pool slots and objects without a Flower count as landed, so an empty pool cannot hold
    /// up the win.
    /// </summary>
    public bool CheckFlowerStillFly()
    {
        foreach (var pooled in flowersPool)
        {
            if (pooled?.GetComponent<Flower>() is { InFlight: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Anything but NONE counts as special here; null is what ends the firing loop.
    /// </summary>
    private Item? FirstSpecialItem()
    {
        foreach (var dot in GetItems())
        {
            if (dot.CurrentType != ItemsTypes.NONE)
            {
                return dot;
            }
        }

        return null;
    }

}
