using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.profile;

/// <summary>
/// The lives display of the map and the refill countdown behind it. The countdown counts frames while
/// the game is in front of the player, on the map and in a level alike; for the time it was not
/// (closed, in the background) it catches up once from the profile's "DateOfExit" on its next frame.
/// Labels are written after every frame's updates, so the bar, the heart and the life shop never
/// show lives and a timer from two different moments.
/// </summary>
public sealed class LIFESAddCounter : Component
{
    public TextLabel? text;
    public float TotalTimeForRestLife = 960;
    public bool startTimer;

    // A desktop window in the background still runs frames: they must not count on top of the catch-up.
    private bool inBackground;
    private (int Mode, int Value) shown = (-1, 0);

    protected override void Awake() => text ??= gameObject.GetComponent<TextLabel>();

    protected override void OnEnable() => startTimer = false;

    protected override void Start()
    {
        if (InitScript.Instance is { } profile)
        {
            TotalTimeForRestLife = profile.TotalTimeForRestLifeSec + profile.TotalTimeForRestLifeHours * 3600 + profile.TotalTimeForRestLifeMin * 60;
        }
    }

    protected override void Update()
    {
        if (InitScript.Instance is not { } profile || inBackground)
        {
            return;
        }

        if (!startTimer && profile.Lifes < profile.CapOfLife && CheckPassedTime(profile))
        {
            startTimer = true;
        }

        profile.lifeClockRunning = startTimer;
        if (startTimer)
        {
            Tick(profile, Time.unscaledDeltaTime);
        }
    }

    protected override void LateUpdate()
    {
        if (InitScript.Instance is { } profile)
        {
            Show(profile);
        }
    }

    protected override void OnDisable() => StopCounting();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StopCounting();
        }
        else
        {
            startTimer = false;
        }

        inBackground = paused;
    }

    protected override void OnApplicationQuit() => StopCounting();

    /// <summary>
    /// Catches up the time since "DateOfExit": every life that time covers, one a period as the
    /// countdown in front of the player gives them, and what is left of it carried into the timer.
    /// False when it was long enough to fill every life.
    /// </summary>
    public bool CheckPassedTime(InitScript profile)
    {
        var now = World.Services.Clock.Now;
        if (!LocalTime.TryParse(profile.DateOfExit, out var exit))
        {
            exit = now;
            profile.DateOfExit = LocalTime.Format(now);
        }

        // A clock put back does not wind the countdown back up.
        var left = Math.Max(0, (now - exit).TotalSeconds);
        var lives = 0;
        var timer = profile.RestLifeTimer > 0 ? profile.RestLifeTimer : TotalTimeForRestLife;
        // The countdown gives its life once the timer is down to a second.
        while (profile.Lifes + lives < profile.CapOfLife && left >= timer - 1)
        {
            left -= Math.Max(0, timer - 1);
            lives++;
            timer = TotalTimeForRestLife;
        }

        if (profile.Lifes + lives >= profile.CapOfLife)
        {
            profile.RestoreLifes();
            profile.RestLifeTimer = 0;
            return false;
        }

        profile.RestLifeTimer = timer - (float)left;
        if (lives > 0)
        {
            // The new lives and the timer they leave are stored with this moment, or the next catch-up would count the same time again.
            profile.AddLife(lives);
            profile.MarkLifeClock();
        }

        return true;
    }

    /// <summary>At most one life per tick; at the cap only the timer moves.</summary>
    public void Tick(InitScript profile, float seconds)
    {
        if (profile.RestLifeTimer <= 0)
        {
            profile.RestLifeTimer = TotalTimeForRestLife;
        }

        profile.RestLifeTimer -= seconds;
        if (profile.RestLifeTimer > 1 || profile.Lifes >= profile.CapOfLife)
        {
            return;
        }

        profile.AddLife(1);
        profile.RestLifeTimer = TotalTimeForRestLife;
        profile.MarkLifeClock();
    }

    /// <summary>Seconds left as the lives label writes them: minutes and seconds, with hours in front when the period counts hours.</summary>
    public static string Clock(int seconds, bool hours) => hours
        ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60)
        : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    private void StopCounting()
    {
        if (InitScript.Instance is { lifeClockRunning: true } profile && !inBackground)
        {
            profile.MarkLifeClock();
            profile.lifeClockRunning = false;
        }
    }

    private void Show(InitScript profile)
    {
        if (text is null)
        {
            return;
        }

        if (InfiniteLifeTimer.Instance is { isInfinite_Life: true } infinite)
        {
            text.text = infinite.timerDisplay;
            shown = (-1, 0);
            return;
        }

        if (profile.Lifes < profile.CapOfLife)
        {
            var left = Math.Max(0, (int)profile.RestLifeTimer);
            if (shown != (0, left))
            {
                shown = (0, left);
                text.text = Clock(left, profile.TotalTimeForRestLifeHours > 0);
            }

            return;
        }

        if (shown != (1, profile.Lifes))
        {
            shown = (1, profile.Lifes);
            text.text = profile.Lifes.ToString(CultureInfo.InvariantCulture) + "/" + profile.CapOfLife.ToString(CultureInfo.InvariantCulture);
        }

        if (LifeShop.instance is { } shop && shop.gameObject.ActiveInHierarchy)
        {
            shop.DisableButtons();
        }
    }
}
