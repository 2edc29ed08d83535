using System.Collections;
using System.Text.Json.Nodes;
using Pellora.Engine.Routines;
using Pellora.Game.online.rest;
using Pellora.Game.profile;

namespace Pellora.Game.online;

/// <summary>
/// The sign-in chain: the login dialog's account, the backend login with its access token, the
/// profile from the graph, the player's records made sure of, and then the reads and the merge.
/// A step that fails before the device has ever merged undoes the sign-in, so the next attempt
/// runs the whole chain again and nothing of the server's is missed.
/// </summary>
public sealed partial class SocialController
{
    private bool chainFailed;

    /// <summary>The map's log-in button: opens the login dialog, unless the player is logged in already.</summary>
    public void LoginToFacebook()
    {
        if (IsLoggedIn)
        {
            return;
        }

        loginDialog?.Open();
    }

    /// <summary>The social network's answer to a login; <paramref name="error"/> null is a success.</summary>
    public void LoginCallBack(string? error)
    {
        if (error is not null)
        {
            World.Log.Info("Facebook login failed: " + error);
            Loading(false);
            return;
        }

        FacebookManager.THIS?.UserProfileImage();
        Loading(true);
        messageBTn?.SetActive(false);
        LeadboardManager.Instance?.fb_Button?.SetActive(false);
        ParseInit.Run(this, ParseLogin());
    }

    private IEnumerator LoadScreenShow()
    {
        yield return Wait.Seconds(0.1);
        Loading(true);
    }

    private IEnumerator FB_Init_ParseLSInit()
    {
        yield return GetUserData();
        yield return GetMapData();
    }

    private IEnumerator ParseLogin()
    {
        if (FacebookManager.THIS is not { IsLoggedIn: true } facebook || Client is not { } client)
        {
            yield break;
        }

        using var cancel = new CancellationTokenSource();
        var auth = new JsonObject { ["id"] = facebook.UserId, ["access_token"] = facebook.AccessToken };
        var login = client.LogInWith("facebook", auth, cancel.Token);
        while (!login.IsCompleted && Online)
        {
            yield return null;
        }

        // A connection lost while waiting is a failed login too: the request is stopped so its late answer cannot sign anyone in.
        if (!login.IsCompleted || login.IsFaulted)
        {
            cancel.Cancel();
            World.Log.Info(" FB Login Failed");
            if (login.Error is { } error)
            {
                World.Log.Info("ParseLogin: Erroe Message " + error.Message);
                World.Log.Info("ParseLogin: Erroe code " + error.CodeName);
            }

            ConnectionFailedToParse();
            yield break;
        }

        facebook.Keep(client.CurrentUser!.ObjectId!, client.SessionToken!);
        getDataFromUser();
        if (World.Store.GetString("FBUserID") is not { Length: > 0 })
        {
            World.Store.SetString("FBUserID", facebook.UserId);
            World.Store.Save();
        }

        var me = ParseInit.Instance!.graph!.Get("/me?fields=first_name,id", facebook.AccessToken);
        while (!me.IsCompleted)
        {
            yield return null;
        }

        yield return FBAPICallBack(me);
    }

    /// <summary>The booster counts as the store holds them, for a record that has to be created.</summary>
    private void getDataFromUser()
    {
        var store = World.Store;
        bombValue = Count("Bomb");
        extraMovesValue = Count("ExtraMoves");
        extraTimeValue = Count("ExtraTime");
        shovelValue = Count("Shovel");
        colorful_bombValue = Count("Colorful_bomb");
        energyValue = Count("Energy");
        stripesValue = Count("Stripes");
        string Count(string key) => PlayerRecords.Text(store.GetInt(key));
    }

    private IEnumerator FBAPICallBack(RestCall<string> answer)
    {
        if (answer.IsFaulted)
        {
            ConnectionFailedToParse();
            yield break;
        }

        if (answer.Result is not { Length: > 0 } raw)
        {
            yield break;
        }

        JsonObject? me;
        try
        {
            me = JsonNode.Parse(raw) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            me = null;
        }

        if (me is null)
        {
            ConnectionFailedToParse();
            yield break;
        }

        var profile = PlayerRecords.Profile(me, ParseInit.Instance!.graph!.ServiceUrl);
        serverLoadingStatus = "UserCreated";
        yield return SaveUserProfile(profile);
    }

    private IEnumerator SaveUserProfile(JsonObject profile)
    {
        var client = Client!;
        var user = client.CurrentUser!;
        user.Set("profile", profile);
        if (!user.IsDirty("profile") || !Online)
        {
            ConnectionFailedToParse();
            yield break;
        }

        user.Set("displayname", profile["name"]?.GetValue<string>() ?? "");
        client.Save(user);
        chainFailed = false;
        yield return EnsureRecord(PlayerRecords.PlayerData, () => PlayerRecords.FullPlayerData(this, client));
        yield return EnsureRecord(PlayerRecords.LevelsReward, () => PlayerRecords.NewLevelsReward(client));
        if (chainFailed)
        {
            yield break;
        }

        serverLoadingStatus = "Savinggamedata";
        yield return InitUserData();
    }

    /// <summary>Creates the player's record of the class when the server has none.</summary>
    private IEnumerator EnsureRecord(string className, Func<ParseObject> create)
    {
        if (Client is not { CurrentUser: not null } client)
        {
            yield break;
        }

        var found = client.Find(PlayerRecords.Mine(className, client));
        while (!found.IsCompleted)
        {
            yield return null;
        }

        if (found.Result is { Count: 0 } && client.CurrentUser is not null)
        {
            var saving = client.Save(create());
            while (!saving.IsCompleted)
            {
                yield return null;
            }

            Fail(saving.Error);
        }

        Fail(found.Error);
    }

    private IEnumerator InitUserData()
    {
        var facebook = FacebookManager.THIS!;
        if (World.Store.GetString("FBUserID") != facebook.UserId)
        {
            InitScript.Instance?.DataReset();
            World.Store.SetString("FBUserID", facebook.UserId);
            World.Store.Save();
        }

        // The device's values go up after the merge, not before it: pushed first, they would overwrite the progress the merge is about to take.
        yield return ParseLSInit();
    }

    private IEnumerator ParseLSInit()
    {
        yield return GetUserData();
        if (!chainFailed)
        {
            yield return GetUserLevelStars();
        }

        if (!chainFailed)
        {
            yield return UserUpdatedData.Instance?.Merge_ServerData();
        }

        if (!chainFailed)
        {
            UserUpdatedData.Instance?.UpdateDataOnFbLogin(firstMerge: true);
            yield return GetMapData();
        }
    }

    /// <summary>A failed read before the first merge ends the chain and undoes the sign-in; after it, the device keeps going on its own data.</summary>
    internal void Fail(RestError? error)
    {
        if (error is null || chainFailed)
        {
            return;
        }

        World.Log.Info("backend request failed: " + error.CodeName);
        if (World.Store.GetInt("OnfirstLogin") == 0)
        {
            chainFailed = true;
            ConnectionFailedToParse();
        }
    }
}
