using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.online.rest;

namespace Pellora.Game.online;

/// <summary>
/// The friends' board of the start popup: the best scores of the player and the friends on the
/// open level, one line per player even when the server holds two records of one player.
/// </summary>
public sealed class LeadboardManager : Component
{
    public const int Shown = 5;

    public static LeadboardManager? Instance;

    public readonly List<Score> playerIconsList = [];

    public SceneObject? container;

    public SceneObject? fb_Button;

    public SceneObject? background;

    /// <summary>The player's own best score, shown instead of the board while signed out.</summary>
    public SceneObject? offline;

    public Vector2 leftPosition = new(-250f, 17f);

    public float width = 160f;

    public int pValue;

    /// <summary>The entry each line is drawn from: a text label under the container.</summary>
    public Func<SceneObject, Score, SceneObject>? entryTemplate;

    private bool Online => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        fb_Button?.SetActive(false);
        if (Online)
        {
            ShowLeaderBoard();
        }
        else
        {
            background?.SetActive(false);
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void ShowLeaderBoard()
    {
        Clear();
        background?.SetActive(false);
        var store = World.Store;
        var level = store.GetInt("OpenLevel");
        var social = SocialController.Instance;
        offline?.SetActive(social?.IsLoggedIn != true);
        if (social is not { IsLoggedIn: true })
        {
            fb_Button?.SetActive(FacebookManager.THIS?.IsInitialized == true);
            return;
        }

        if (!Online)
        {
            if (store.GetInt("CurrentUnlockedLevel") == level)
            {
                CreateUserOnBoard(level);
                background?.SetActive(true);
            }

            return;
        }

        ParseInit.Run(this, GetFriendsLeaderBoard(social, level));
    }

    private void Clear()
    {
        playerIconsList.Clear();
        pValue = 0;
        foreach (var child in container?.Children.ToList() ?? [])
        {
            World.DestroyImmediate(child);
        }
    }

    private void CreateUserOnBoard(int level)
    {
        var own = FacebookManager.THIS;
        Add(new Score("", own?.UserId ?? "", World.Store.GetInt("Score" + level.ToString(CultureInfo.InvariantCulture)), "You", 1, own?.userProfile_pic));
    }

    private IEnumerator GetFriendsLeaderBoard(SocialController social, int level)
    {
        var ids = social.PlayerAndFriendIds();
        if (social.Friends.Count > 0 && ids.Count > 0 && ParseInit.Instance?.client is { } client)
        {
            // Twice the lines are asked for, so a player with a duplicate record still leaves room for the others.
            var query = new ParseQuery(PlayerRecords.Score).Include("userid").OrderByDescending("score")
                .WhereContainedIn("fbID", ids.Select(id => (JsonNode?)id)).WhereEqualTo("level", level).Limit(Shown * 2);
            var found = client.Find(query);
            while (!found.IsCompleted)
            {
                yield return null;
            }

            BoardData(found.Result ?? []);
        }

        if (playerIconsList.Count == 0)
        {
            CreateUserOnBoard(level);
        }

        background?.SetActive(true);
    }

    private void BoardData(IReadOnlyList<ParseObject> records)
    {
        var own = FacebookManager.THIS;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in records)
        {
            var fbID = record.GetString("fbID") ?? "";
            var score = record.GetInt("score") ?? 0;
            var mine = fbID == own?.UserId;

            // The highest record of a player stands for the player; the board names nobody twice.
            if (!seen.Add(fbID) || (score == 0 && !mine) || pValue >= Shown)
            {
                continue;
            }

            var user = record.GetObject("userid");
            Add(new Score(user?.ObjectId ?? "", fbID, score, user?.GetString("displayname") ?? "", pValue + 1, mine ? own?.userProfile_pic : own?.PictureOf(fbID)));
        }
    }

    private void Add(Score line)
    {
        playerIconsList.Add(line);
        if (container is not null && entryTemplate is not null)
        {
            var entry = entryTemplate(container, line);
            entry.LocalPosition = new Vector3(leftPosition.X + (width * pValue), leftPosition.Y, 0f);
        }

        pValue++;
    }

    /// <summary>The board's lines as the player reads them: place, name and score.</summary>
    public IEnumerable<string> Lines() => playerIconsList.Select(line => $"{line.position} {line.playername} {line.score.ToString(CultureInfo.InvariantCulture)}");
}
