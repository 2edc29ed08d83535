/*
 * Shows one day of the streak. The popup sets the day, reward and two flags, then calls Refresh to
 * copy them to whichever parts are present; changing a field alone redraws nothing. Update only
 * animates the glow that Refresh switched on.
 */
using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>One day of the streak in the list: taken, takeable now (glowing), or still ahead.</summary>
public sealed class DailyRewardUI : Component
{
    public int day;
    public int reward;
    public bool isClaimed;
    public bool isAvailable;

    public TextLabel? txtDay;
    public TextLabel? txtReward;
    public SceneObject? claimed;
    public SceneObject? notAvailable;
    public SceneObject? claimButtom;
    public UiImage? rewardIcon;

    /// <summary>The glow that turns behind the day that can be taken.</summary>
    public SceneObject? collectEfect;

    public void Refresh(string icon)
    {
        if (txtDay is not null)
        {
            txtDay.text = Localization.Get("Day") + " " + day.ToString(CultureInfo.InvariantCulture);
        }

        if (txtReward is not null)
        {
            txtReward.text = "+" + reward.ToString(CultureInfo.InvariantCulture);
        }

        // An empty name, passed when the day has no icon listed, keeps the current sprite.
        if (rewardIcon is not null && icon.Length > 0)
        {
            rewardIcon.sprite = icon;
        }

        // With day 2 last claimed and day 3 due, days 1 and 2 show claimed, 3 glows and 4 onwards
        // show notAvailable.
        claimed?.SetActive(isClaimed);
        notAvailable?.SetActive(!isClaimed && !isAvailable);
        claimButtom?.SetActive(isAvailable);
        collectEfect?.SetActive(isAvailable);
    }

    protected override void Update()
    {
        if (collectEfect is { ActiveSelf: true } glow)
        {
            glow.LocalRotation += 40f * World.Time.unscaledDeltaTime;
            // Swings between 0.94 and 1.06 about every 1.6 seconds, on unscaled time.
            var pulse = 1f + 0.06f * MathF.Sin((float)World.Time.unscaledTime * 4f);
            glow.LocalScale = new System.Numerics.Vector3(pulse, pulse, 1f);
        }
    }
}
