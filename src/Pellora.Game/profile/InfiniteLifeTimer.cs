using System.Collections;
using System.Globalization;
using Pellora.Engine.Scene;

namespace Pellora.Game.profile;

/// <summary>
/// A period of infinite lives, measured on the local clock from the stored grant time, so it runs
/// on while the game is closed and ends at the same moment whenever the game looks. The period is
/// stored in whole minutes, so the grant time stored with it is the one that ends the period where
/// it truly ends; and a clock put back never makes more of it than its length.
/// </summary>
public sealed class InfiniteLifeTimer : Component
{
    public static InfiniteLifeTimer? Instance;

    public string timeStampKey = "InfiniteLifetiming";
    public TimeSpan powerTimeSpan;
    public TimeSpan powerRemainingTime;
    public string lastPowerPurchasedTimeStr = "";
    public DateTime lastPowerPurchasedTime;
    public string timerDisplay = "";
    public bool isInfinite_Life;

    private int shownSeconds = -1;

    /// <summary>Grants <paramref name="timeMin"/> more minutes on top of what is left.</summary>
    public void OnInfiniteLife(int timeMin)
    {
        var profile = InitScript.Instance;
        if (profile is not null && profile.GetLife() == 0)
        {
            profile.AddLife(1);
        }

        var store = World.Store;
        var left = powerRemainingTime > TimeSpan.Zero ? powerRemainingTime : TimeSpan.Zero;
        var minutes = timeMin + (int)Math.Ceiling(left.TotalMinutes);
        var end = World.Services.Clock.Now + left + TimeSpan.FromMinutes(timeMin);
        store.SetInt("boostertime", minutes);
        powerTimeSpan = TimeSpan.FromMinutes(minutes);
        lastPowerPurchasedTimeStr = LocalTime.Format(end - powerTimeSpan);
        store.SetString(timeStampKey, lastPowerPurchasedTimeStr);
        store.Save();
        StopAllCoroutines();
        StartCoroutine(Checker());
    }

    protected override void Awake()
    {
        Instance = this;
        isInfinite_Life = false;
        lastPowerPurchasedTimeStr = World.Store.GetString(timeStampKey);
        powerTimeSpan = TimeSpan.FromMinutes(World.Store.GetInt("boostertime"));
        StartCoroutine(Checker());
    }

    private IEnumerator Checker()
    {
        if (lastPowerPurchasedTimeStr.Length == 0 || !LocalTime.TryParse(lastPowerPurchasedTimeStr, out lastPowerPurchasedTime))
        {
            yield break;
        }

        while (true)
        {
            var left = lastPowerPurchasedTime - World.Services.Clock.Now + powerTimeSpan;
            powerRemainingTime = left < powerTimeSpan ? left : powerTimeSpan;
            if (powerRemainingTime <= TimeSpan.Zero)
            {
                break;
            }

            isInfinite_Life = true;
            ShowRemaining();
            yield return null;
        }

        powerRemainingTime = TimeSpan.Zero;
        lastPowerPurchasedTimeStr = "";
        World.Store.SetString(timeStampKey, "");
        World.Store.Save();
        isInfinite_Life = false;
    }

    // Formatted only when the whole seconds change: the text is read every frame.
    private void ShowRemaining()
    {
        var seconds = (int)powerRemainingTime.TotalSeconds;
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        var left = powerRemainingTime;
        timerDisplay = World.Store.GetInt("boostertime") > 60
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)left.TotalMinutes, left.Seconds);
    }
}
