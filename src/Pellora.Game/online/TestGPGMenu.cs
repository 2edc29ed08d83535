using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.online;

/// <summary>
/// The play-games buttons and the achievements that follow level progress: each is reported once
/// the first level not yet won is past its threshold, at sign-in and after every win.
/// </summary>
public sealed class TestGPGMenu : Component
{
    /// <summary>The levels that earn an achievement, in the order they are reported.</summary>
    public static readonly int[] Thresholds = [10, 50, 100, 200, 300, 350, 400, 450, 500, 600, 700, 800, 900, 1000, 1500, 2000, 2500, 3000, 3500];

    public static TestGPGMenu? Instance;

    public IPlayGames? service;

    public SceneObject? LoginButton;

    public SceneObject? AchiveButton;

    /// <summary>The achievements screen, an in-window list of what is unlocked.</summary>
    public SceneObject? achievementsScreen;

    public static string AchievementId(int threshold) => "level_" + threshold.ToString(CultureInfo.InvariantCulture);

    private bool Online => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        service ??= new LocalPlayGames(ParseInit.Instance?.options?.Folder, World.Log.Warning);
        // A build without online services shows no buttons that lead nowhere.
        LoginButton?.SetActive(ParseInit.Instance?.client is not null);
        LevelManager.OnWin += AfterWin;
        if (World.Store.GetInt("GoogleLogin") == 1 && Online)
        {
            service.Authenticate(SignedIn);
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnWin -= AfterWin;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void Login()
    {
        if (!Online)
        {
            NativeDialog.NoInternet().Show(World);
            return;
        }

        if (service!.IsAuthenticated)
        {
            new NativeDialog { title = "Google Play Games", message = "Are you sure!..Want to logout from google play games", yesButton = "Log Out", noButton = "Cancel" }.Show(World);
            return;
        }

        service.Authenticate(success =>
        {
            if (success)
            {
                SignedIn(true);
                World.Store.SetInt("GoogleLogin", 1);
                World.Store.Save();
                GameAnalytics.ButtonTracks("GooglePlay", "Login", World.Store.GetInt("CurrentUnlockedLevel"));
            }
        });
    }

    public void ShowAchivements()
    {
        if (!Online)
        {
            NativeDialog.NoInternet().Show(World);
            return;
        }

        if (service!.IsAuthenticated)
        {
            achievementsScreen?.SetActive(true);
            return;
        }

        Login();
    }

    /// <summary>Reports every achievement whose threshold the player has passed.</summary>
    public void UnlockOnStart()
    {
        if (service is not { IsAuthenticated: true } games)
        {
            return;
        }

        var next = World.Store.GetInt("CurrentUnlockedLevel");
        foreach (var threshold in Thresholds.Where(threshold => threshold < next))
        {
            games.ReportProgress(AchievementId(threshold), 100, null);
        }
    }

    // The win unlocks the next level during its entry actions; the achievements look once they are done.
    private void AfterWin() => StartCoroutine(UnlockNextFrame());

    private System.Collections.IEnumerator UnlockNextFrame()
    {
        yield return null;
        UnlockOnStart();
    }

    private void SignedIn(bool success)
    {
        if (success)
        {
            AchiveButton?.SetActive(true);
            UnlockOnStart();
        }
    }
}
