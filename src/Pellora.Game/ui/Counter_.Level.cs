/*
 * Supplies the values of level counters to LateUpdate, which asks here only after ReadProfile has
 * returned null. ReadLevel picks a value by the object's name and leaves the move or time limit to
 * ReadLimit. ReadLimit also plays the warning sounds, so it has effects on each call, even when
 * the label's text stays the same; alert and lastTime carry its state between frames.
 */
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>The level's counters: limit, score and the goal counters, as the level controller holds them.</summary>
public sealed partial class Counter_
{
    private (int First, int Second, CounterFormat Shape, bool Done)? ReadLevel()
    {
        if (LevelManager.Instance is not { } level)
        {
            // Null leaves the label's text untouched, whereas an unknown name below gets Blank,
            // which writes a space.
            return null;
        }

        var total = totalCount;
        switch (gameObject.Name)
        {
            case "Limit":
                return ReadLimit(level);
            case "Score":
                return (LevelManager.Score, 0, CounterFormat.Score, false);
            case "FinalScore":
                return (LevelManager.Score, 0, CounterFormat.Number, false);
            case "TargetBlocks":
                // The level holds what remains, so it is subtracted: with 20 asked for and 5 left
                // this shows 15/20. TargetBombs below is shown as it stands.
                return (total - level.targetBlocks, total, CounterFormat.Fraction, level.targetBlocks <= 0);
            case "TargetCages":
                return (total - level.TargetCages, total, CounterFormat.Fraction, level.TargetCages <= 0);
            case "TargetBombs":
                return (level.TargetBombs, total, CounterFormat.Fraction, level.TargetBombs >= total);
            case "CountStar":
                var earned = Math.Min(level.stars, total);
                return (earned, total, CounterFormat.Fraction, earned == total);
            case "CountIngrForMenu":
                return (total, 0, CounterFormat.Number, false);
            case "CountIngr" when level.target is Target.COLLECT or Target.ITEMS:
                var slot = ingrTrackNumber;
                // A slot outside either list reads as 0 landed and not done, rather than throwing.
                var landed = slot >= 0 && slot < level.tempTargetCount.Count ? level.tempTargetCount[slot] : 0;
                var done = slot >= 0 && slot < level.ingrTarget.Count && level.ingrTarget[slot].count == 0;
                return (landed, total, CounterFormat.Fraction, done);
            case "CountIngr":
                return (0, total, CounterFormat.Fraction, false);
            default:
                return (0, 0, CounterFormat.Blank, false);
        }
    }

    private (int First, int Second, CounterFormat Shape, bool Done) ReadLimit(LevelManager level)
    {
        if (level.gameStatus is GameState.Win or GameState.GameOver)
        {
            // Behind the end popups the circle still says what was left, quietly, rather than going blank.
            return (Math.Max(0, level.Limit), 0, level.limitType == LIMIT.TIME ? CounterFormat.Clock : CounterFormat.Number, false);
        }

        var left = level.Limit;
        var sounds = SoundBase.Instance;
        if (level.limitType == LIMIT.TIME)
        {
            // As lastTime starts at negative infinity, the first frame at 30 or less sounds at
            // once, then at most every 30 seconds.
            if (left <= 30 && level.gameStatus == GameState.Playing && Time.time - lastTime >= 30)
            {
                lastTime = Time.time;
                sounds?.PlayOneShot(sounds.timeOut);
            }

            return (Math.Max(0, left), 0, CounterFormat.Clock, false);
        }

        if (left > 5)
        {
            alert = false;
        }
        else if (!alert)
        {
            // Set before playing so that the sound comes once per drop to 5 or fewer, not every
            // frame.
            alert = true;
            sounds?.PlayOneShot(sounds.alert);
        }

        return (left, 0, CounterFormat.Number, false);
    }
}
