using Pellora.Engine.Rendering;
using Pellora.Game.board;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>The player's counters: currencies, lives and the level's best score.</summary>
public sealed partial class Counter_
{
    private int bestScoreLevel = -1;
    private string bestScoreKey = "";

    /// <summary>The value of a profile counter, or null when the name is not one (or there is no profile).</summary>
    private (int First, int Second, CounterFormat Shape, bool Done)? ReadProfile()
    {
        if (InitScript.Instance is not { } profile)
        {
            return null;
        }

        switch (gameObject.Name)
        {
            case "Gems":
                return (profile.Gems, 0, CounterFormat.Number, false);
            case "Tickets":
                return (profile.Tickets, 0, CounterFormat.Number, false);
            case "spinCount":
                return (Math.Max(0, profile.Tickets), 0, CounterFormat.Number, false);
            case "TicketsNotify":
                return (profile.Tickets, 0, profile.Tickets > 0 ? CounterFormat.Number : CounterFormat.Empty, false);
            case "Lifes":
                return InfiniteLifeTimer.Instance is { isInfinite_Life: true }
                    ? (0, 0, CounterFormat.Infinite, false)
                    : (profile.GetLife(), 0, CounterFormat.Number, false);
            // Only shows the countdown the lives label runs: a second counter would tick the refill twice.
            case "NextLifeIn":
                return InfiniteLifeTimer.Instance is { isInfinite_Life: true } ? (0, 0, CounterFormat.Infinite, false)
                    : profile.Lifes >= profile.CapOfLife ? (0, 0, CounterFormat.Empty, false)
                    : (Math.Max(0, (int)profile.RestLifeTimer), 0, profile.TotalTimeForRestLifeHours > 0 ? CounterFormat.NextLifeHours : CounterFormat.NextLife, false);
            case "BestScore":
                return (World.Store.GetInt(BestScoreKey(World.Store.GetInt("OpenLevel"))), 0, CounterFormat.Number, false);
            case "LabelKeepPlay" or "LabelKeepPlayAds" when LevelManager.Instance is { } level:
                return level.limitType == LIMIT.TIME
                    ? (level.ExtraFailedSecs, 0, CounterFormat.PlusSeconds, false)
                    : (level.ExtraFailedMoves, 0, gameObject.Name == "LabelKeepPlay" ? CounterFormat.PlusMoves : CounterFormat.PlusMovesTitle, false);
            default:
                return null;
        }
    }

    private string BestScoreKey(int level)
    {
        if (level != bestScoreLevel)
        {
            bestScoreLevel = level;
            bestScoreKey = "Score" + Text(level);
        }

        return bestScoreKey;
    }

    // The ticket badge has no text: its picture is there exactly while tickets are.
    private void ShowSpinNotify()
    {
        if (gameObject.GetComponent<UiImage>() is { } badge && InitScript.Instance is { } profile)
        {
            badge.enabled = profile.Tickets > 0;
        }
    }
}
