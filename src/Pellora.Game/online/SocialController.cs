using System.Text.Json.Nodes;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.online.rest;
using Pellora.Game.ui;

namespace Pellora.Game.online;

/// <summary>
/// The signed-in player's side of the backend: the sign-in chain, the reads, the friends on the
/// map and the saves that follow every change of the economy. Every request is polled once a
/// frame by a routine; a player who is not signed in has nothing to send, and the calls only
/// note what would have gone.
/// </summary>
public sealed partial class SocialController : Component
{
    public static SocialController? Instance;

    /// <summary>The friends who play, as the social network listed them.</summary>
    public List<JsonObject> Friends = [];

    /// <summary>The log-in prompt on the map for players who are not signed in.</summary>
    public SceneObject? messageBTn;

    /// <summary>The social network's login screen, which lists its accounts when opened.</summary>
    public LoginDialog? loginDialog;

    /// <summary>The sync's progress as a localisation term, empty when idle.</summary>
    public string serverLoadingStatus = "";

    public string bombValue = "0";
    public string extraMovesValue = "0";
    public string extraTimeValue = "0";
    public string shovelValue = "0";
    public string colorful_bombValue = "0";
    public string energyValue = "0";
    public string stripesValue = "0";

    /// <summary>Level → the first friend found there, for the map.</summary>
    public static Dictionary<int, FriendsOnMap> FriendsMapData = [];

    /// <summary>Level uploads finished or skipped in this process.</summary>
    public static int completedHits;

    /// <summary>Every call a save started, signed in or not, so a player's actions can be checked without a server.</summary>
    public IProgressSync sync = new OfflineSync();

    private ParseClient? Client => ParseInit.Instance?.client;

    private bool Online => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    /// <summary>Signed in to the social network and to the backend, so saves have an owner.</summary>
    public bool SignedIn => IsLoggedIn && Client?.CurrentUser is not null;

    public static void ResetStatics()
    {
        Instance = null;
        FriendsMapData = [];
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        messageBTn?.SetActive(false);
        serverLoadingStatus = "";
        WatchSession();
        if (FacebookManager.THIS is { IsLoggedIn: true } facebook)
        {
            Friends = [.. facebook.user_Friends];
            if (World.Store.GetInt("OnfirstLogin") != 0 && Client?.CurrentUser is not null)
            {
                ParseInit.Run(this, FB_Init_ParseLSInit());
            }
            else
            {
                ParseInit.Run(this, LoadScreenShow());
                ParseInit.Run(this, ParseLogin());
            }
        }
        else if (Online && FacebookManager.THIS?.IsInitialized == true)
        {
            messageBTn?.SetActive(true);
        }
    }

    public void SendUserBoostDataInGame(string key, string value)
    {
        sync.SendField(key, value);
        if (SignedIn)
        {
            ParseInit.Run(this, saveUserDataInGame(key, value));
        }
    }

    public void SendUserLevelDatanWin(int level, int score, int stars)
    {
        sync.SendLevel(level, score, stars);
        if (SignedIn)
        {
            ParseInit.Run(this, UserUpdatedData.SaveScoreOnWin(this, level, score, stars));
        }
    }

    private void Loading(bool shown) => CanvasGlobalMenu.Instance?.loading?.SetActive(shown);
}
