using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;

namespace Pellora.Game.monetisation;

/// <summary>
/// The seven-day streak. Its timer starts at the local clock and then runs with the seconds the
/// game is played, so a claim is due once per 24-hour step: the next day a day after the last
/// claim, the streak broken (back to day 1) two days or more after it.
/// </summary>
public sealed class DailyRewards : Component
{
    public static DailyRewards? Instance;

    /// <summary>What each day shows; the list's length is the cycle's.</summary>
    public List<int> rewards = [2, 3, 4, 5, 6, 8, 10];

    public List<string> rewardsIcons = [];

    public DateTime timer;
    public DateTime lastRewardTime;

    /// <summary>The day that can be claimed now; 0 when none can.</summary>
    public int availableReward;

    /// <summary>The day last claimed; 0 when the streak starts over.</summary>
    public int lastReward;

    /// <summary>The marker on the map's button, shown while a reward waits.</summary>
    public SceneObject? dotIndicator;

    public DailyRewardsPanel? rewardsPanel;

    private bool timerSet;
    private float playSeconds;
    private string parsedText = "";
    private DateTime parsedTime;

    /// <summary>A day was claimed.</summary>
    public event Action<int>? ClaimedPrize;

    /// <summary>A day already claimed was asked for again.</summary>
    public event Action? PrizeAlreadyClaimed;

    /// <summary>The time left to the next day's reward, while none is due.</summary>
    public TimeSpan TimeToNext => lastRewardTime + TimeSpan.FromHours(24) - timer;

    /// <summary>The game's one instance, made the first time anything asks for it.</summary>
    public static DailyRewards Get(World world)
    {
        if (Instance is { } shown && shown.World == world && !shown.gameObject.IsDestroyed)
        {
            return shown;
        }

        var made = world.Create("DailyRewards").AddComponent<DailyRewards>();
        Instance = made;
        return made;
    }

    public void CheckRewards()
    {
        if (!timerSet)
        {
            timerSet = true;
            timer = World.Services.Clock.Now;
        }

        var store = World.Store;
        lastReward = store.GetInt("LastReward");
        var text = store.GetString("LastRewardTime");
        if (text.Length == 0)
        {
            availableReward = 1;
            return;
        }

        lastRewardTime = Parsed(text);
        var hours = (timer - lastRewardTime).TotalHours;
        var days = hours < 0 ? -1 : (int)Math.Floor(hours / 24);
        if (days <= 0)
        {
            availableReward = 0;
        }
        else if (days == 1 && lastReward >= 0 && lastReward < rewards.Count)
        {
            availableReward = lastReward + 1;
        }
        else
        {
            // Past the last day of the cycle, or a day or more missed: the streak starts again.
            availableReward = 1;
            lastReward = 0;
        }
    }

    public void ClaimPrize(int day)
    {
        if (day > 0 && day == availableReward)
        {
            ClaimedPrize?.Invoke(day);
            var store = World.Store;
            store.SetInt("LastReward", availableReward);
            store.SetString("LastRewardTime", LocalTime.Format(ClaimTime()));
            // Owed until the panel pays it, so a game closed on the panel still pays the day.
            store.SetInt(UnpaidKey, day);
            store.Save();
            rewardsPanel?.UpdateData(day);
        }
        else if (day <= lastReward)
        {
            PrizeAlreadyClaimed?.Invoke();
        }

        CheckRewards();
    }

    protected override void Awake() => Instance = this;

    /// <summary>
    /// The moment a claim is kept as: the play timer, or the device clock when that is later. The
    /// timer is what makes a day due while the game runs, so a clock moved forward mid-game brings
    /// nothing; but the next start reads the clock, and a claim kept at a timer left behind it would
    /// make the next day due that much early there, or pay two days in one.
    /// </summary>
    private DateTime ClaimTime()
    {
        var now = World.Services.Clock.Now;
        return now > timer ? now : timer;
    }

    /// <summary>A claimed day whose gems the claim panel has not paid yet.</summary>
    public const string UnpaidKey = "DailyRewardUnpaid";

    protected override void Start()
    {
        PayUnpaid();
        CheckRewards();
    }

    /// <summary>A day claimed in a game that ended before its panel paid: its gems, without the double.</summary>
    private void PayUnpaid()
    {
        var day = World.Store.GetInt(UnpaidKey);
        if (day <= 0 || InitScript.Instance is not { } profile)
        {
            return;
        }

        World.Store.SetInt(UnpaidKey, 0);
        var gems = DailyRewardsPanel.Gems(day);
        profile.AddGems(gems);
        GameAnalytics.EarnVirtualCurrency(nameof(currencyType.gems), gems, nameof(menuPlacementType.daily_reward), nameof(sourceType.free));
    }

    protected override void Update()
    {
        playSeconds += World.Time.unscaledDeltaTime;
        while (playSeconds >= 1f)
        {
            playSeconds -= 1f;
            timer = timer.AddSeconds(1);
        }

        CheckRewards();
        var due = availableReward != 0;
        if (dotIndicator is not null && dotIndicator.ActiveSelf != due)
        {
            dotIndicator.SetActive(due);
        }
    }

    /// <summary>
    /// The stored claim time. Text that is no moment at all (edited or damaged) counts as a claim made
    /// now and is written back so: the player waits one day at most, and no damaged value can ever
    /// make a reward due twice. Parsed once per stored text, as this runs every frame.
    /// </summary>
    private DateTime Parsed(string text)
    {
        if (ReferenceEquals(text, parsedText) || text == parsedText)
        {
            return parsedTime;
        }

        if (!LocalTime.TryParse(text, out var moment))
        {
            World.Log.Warning("the daily reward's claim time \"" + Engine.Logging.Printable.Of(text) + "\" is no moment; it counts as claimed now");
            moment = timer;
            text = LocalTime.Format(moment);
            World.Store.SetString("LastRewardTime", text);
            World.Store.Save();
        }

        parsedText = text;
        parsedTime = moment;
        return moment;
    }
}
