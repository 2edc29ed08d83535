using System.Collections;
using System.Text.Json.Nodes;
using Pellora.Engine.Scene;
using Pellora.Game.online.rest;

namespace Pellora.Game.online;

/// <summary>
/// The social network as the game sees it: who is logged in, with which access token, the
/// player's picture and the friends who play. Logging in is the identity service's: the login
/// dialog names an account, the service hands back a token, and the sign-in chain takes it from
/// there. The token is kept for the next run beside the profile and never written to the log.
/// </summary>
public sealed partial class FacebookManager : Component
{
    public static FacebookManager? THIS;

    public readonly List<FriendAvatar> listfrinds = [];

    public List<JsonObject> user_Friends = [];

    public byte[]? userProfile_pic;

    /// <summary>The logged-in account's id, empty when nobody is logged in.</summary>
    public string UserId { get; private set; } = "";

    public string AccessToken { get; private set; } = "";

    public bool IsLoggedIn => AccessToken.Length > 0;

    /// <summary>The SDK can log in: the identity service is configured for this run.</summary>
    public bool IsInitialized => Graph is not null;

    private GraphClient? Graph => ParseInit.Instance?.graph;

    protected override void Awake()
    {
        THIS ??= this;
        if (ParseInit.Instance?.options is { } options && SignInFile.Read(options.Folder, World.Log.Warning) is { } kept)
        {
            UserId = kept.AccountId;
            AccessToken = kept.AccessToken;
        }
    }

    protected override void Start()
    {
        if (!IsInitialized)
        {
            return;
        }

        if (IsLoggedIn)
        {
            World.Log.Info("FacebookInited");
            UserProfileImage();
        }
        else
        {
            World.Log.Info("Facebook Init Failed");
        }
    }

    protected override void OnDestroy()
    {
        if (THIS == this)
        {
            THIS = null;
        }
    }

    /// <summary>Logs the account in at the identity service; <paramref name="answered"/> gets the error text, or null on success.</summary>
    public void LogIn(string accountId, Action<string?> answered)
    {
        if (Graph is not { } graph)
        {
            answered("the social network is not configured");
            return;
        }

        ParseInit.Run(this, LoggingIn(graph, accountId, answered));
    }

    /// <summary>Forgets the account and its token, here and in the kept sign-in.</summary>
    public void LogOut()
    {
        UserId = "";
        AccessToken = "";
        SignInFile.Delete(ParseInit.Instance?.options?.Folder);
    }

    /// <summary>Keeps the sign-in for the next run, with the backend's session once there is one.</summary>
    public void Keep(string userId, string sessionToken) =>
        new SignInFile(UserId, AccessToken, userId, sessionToken).Write(ParseInit.Instance?.options?.Folder);

    private IEnumerator LoggingIn(GraphClient graph, string accountId, Action<string?> answered)
    {
        var login = graph.LogIn(accountId);
        while (!login.IsCompleted)
        {
            yield return null;
        }

        if (login.Error is { } error || login.Result?["access_token"]?.GetValue<string>() is not { Length: > 0 } token)
        {
            answered(login.Error?.Message ?? "the login answer holds no access token");
            yield break;
        }

        UserId = login.Result["user_id"]?.ToString() is { Length: > 0 } id ? id : accountId;
        AccessToken = token;
        Keep("", "");
        answered(null);
    }
}
