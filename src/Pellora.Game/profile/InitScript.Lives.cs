namespace Pellora.Game.profile;

/// <summary>
/// Lives: spent to start a level, refilled on a timer, bought, or infinite for a while.
/// The refill countdown is caught up from "DateOfExit" whenever it has not been counting (the game
/// closed, in the background, a level played), so that moment and the timer as it stood then are
/// stored together, and flushed, every time the countdown stops or a life changes under it.
/// </summary>
public sealed partial class InitScript
{
    private const string ReminderText = "Spots are awaiting..It's time to connect them.";

    /// <summary>Set by the refill countdown while it is counting real time in front of the player.</summary>
    internal bool lifeClockRunning;

    /// <summary>This level start has had its life already; cleared when the level is won, lost or left.</summary>
    private bool levelStartPaid;

    /// <summary>That start took a real life (none is taken under infinite lives or at 0), the only one a win gives back.</summary>
    private bool levelLifeTaken;

    /// <summary>The countdown was marked on the way into the level now being played.</summary>
    private bool inLevel;

    public void AddLife(int count)
    {
        Lifes = Math.Min(CapOfLife, Lifes + count);
        WriteLives();
    }

    public void RestoreLifes()
    {
        Lifes = CapOfLife;
        WriteLives();
    }

    public int GetLife()
    {
        if (Lifes > CapOfLife)
        {
            Lifes = CapOfLife;
            Store.SetInt("Lifes", Lifes);
            Store.Save();
        }

        return Lifes;
    }

    /// <summary>True when a life was taken.</summary>
    public bool SpendLife(int count)
    {
        if (InfiniteLifeTimer.Instance is { isInfinite_Life: true })
        {
            return false;
        }

        var taken = Lifes > 0;
        if (taken)
        {
            Lifes = Math.Max(0, Lifes - count);
            Store.SetInt("Lifes", Lifes);
            Store.Save();
        }

        // The first life spent from full starts a fresh countdown; later ones leave it running.
        if (Lifes == 4)
        {
            RestLifeTimer = TotalTimeForRestLifeMin * 60;
        }

        Send("Lifes_", Lifes);
        return taken;
    }

    /// <summary>
    /// The life a level start costs. A start entered again before the level ended (Play pressed twice
    /// on its way out) is the same start and costs nothing more.
    /// </summary>
    public void SpendLevelStartLife()
    {
        if (levelStartPaid)
        {
            return;
        }

        levelStartPaid = true;
        levelLifeTaken = SpendLife(1);
    }

    /// <summary>A won level gives back the life its start took, once; a start that took none gets none.</summary>
    public void ReturnLevelStartLife()
    {
        if (!levelLifeTaken)
        {
            return;
        }

        levelLifeTaken = false;
        AddLife(1);
    }

    /// <summary>
    /// The map, and with it the countdown, is left for a level: the catch-up on the way back measures
    /// from now. Stored at once, so a crash during the level catches up from here as well. A retry
    /// inside the level keeps the first mark, or the time of the attempts before it would not count.
    /// </summary>
    public void LevelEntered()
    {
        if (inLevel)
        {
            return;
        }

        inLevel = true;
        MarkLifeClock();
    }

    /// <summary>The map is shown again: the next level start marks the countdown afresh.</summary>
    public void MapEntered() => inLevel = false;

    /// <summary>The countdown stops counting now: the moment and the timer go to the store together.</summary>
    public void MarkLifeClock()
    {
        DateOfExit = LocalTime.Format(World.Services.Clock.Now);
        Store.SetString("DateOfExit", DateOfExit);
        Store.SetFloat("RestLifeTimer", RestLifeTimer);
        Store.SetInt("Lifes", Lifes);
        Store.Save();
    }

    private void WriteLives()
    {
        Store.SetInt("Lifes", Lifes);
        Store.Save();
        Send("Lifes_", Lifes);
    }

    private void LevelEnded()
    {
        levelStartPaid = false;
        levelLifeTaken = false;
        freeBoostsTaken.Clear();
    }

    // A countdown that was not counting keeps the moment it stopped: the catch-up then covers the
    // whole time since, rather than only the time from this pause.
    private void WriteLifeState(bool timerEvenWhenZero)
    {
        if (lifeClockRunning || DateOfExit.Length == 0)
        {
            DateOfExit = LocalTime.Format(World.Services.Clock.Now);
        }

        if (timerEvenWhenZero || RestLifeTimer > 0)
        {
            Store.SetFloat("RestLifeTimer", RestLifeTimer);
        }

        Store.SetInt("Lifes", Lifes);
        Store.SetString("DateOfExit", DateOfExit);
        Store.Save();
    }

    // The reminder is for a player who went away short of lives; one who is back needs none.
    private void RemindOfLives(bool goingAway)
    {
        if (Lifes > 4)
        {
            return;
        }

        var notifications = World.Services.Notifications;
        notifications.CancelAll();
        if (goingAway)
        {
            notifications.Schedule("Pellora", ui.Localization.Get(ReminderText), TimeSpan.FromSeconds((5 - Lifes) * 920));
        }
    }
}
