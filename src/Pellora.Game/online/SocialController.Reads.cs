using System.Collections;
using Pellora.Game.online.rest;
using Pellora.Game.profile;

namespace Pellora.Game.online;

/// <summary>Reading the player's records: the economy, the level rewards and the level results.</summary>
public sealed partial class SocialController
{
    private static readonly string[] EconomyFields = ["Boost_0", "Boost_1", "Boost_2", "Boost_3", "Boost_4", "Boost_5", "Boost_6", "Gems_", "Lifes_", "Tickets_", "UserLevels_"];

    private IEnumerator GetUserData()
    {
        var client = Client!;
        UserData.boosters = [];
        var player = client.Find(PlayerRecords.Mine(PlayerRecords.PlayerData, client));
        while (!player.IsCompleted)
        {
            yield return null;
        }

        Fail(player.Error);
        if (client.CurrentUser is null)
        {
            // The session ended on the server; the player has been signed out.
            yield break;
        }

        if (player.Result is [var record, ..])
        {
            UserData.otherdata_Server.Clear();
            foreach (var field in EconomyFields)
            {
                UserData.boosters[field] = record.GetString(field) ?? "";
            }

            foreach (var entry in record.GetMap("AdditionalData") ?? [])
            {
                UserData.otherdata_Server[entry.Key] = entry.Value?.DeepClone();
            }
        }

        var rewards = client.Find(PlayerRecords.Mine(PlayerRecords.LevelsReward, client));
        while (!rewards.IsCompleted)
        {
            yield return null;
        }

        Fail(rewards.Error);
        UserData.leveRewards.Clear();
        UserData.leveRewards["level_Reward"] = rewards.Result is [var kept, ..] ? kept.GetString("level_Reward") ?? "" : InitScript.Instance?.levelRewards ?? "";

        // Before the first merge the device's values wait: the server's win, and they go up after it.
        if (World.Store.GetInt("OnfirstLogin") != 0)
        {
            UserUpdatedData.Instance?.UpdateDataOnFbLogin();
        }
    }

    private IEnumerator GetUserLevelStars()
    {
        var client = Client!;
        var query = PlayerRecords.Mine(PlayerRecords.Score, client).OrderByAscending("level").Limit(InitScript.Instance?.totalLevelsNum ?? 4200);
        var scores = client.Find(query);
        while (!scores.IsCompleted)
        {
            yield return null;
        }

        Fail(scores.Error);
        UserData.levelStars.Clear();
        UserData.levelScores.Clear();
        var previous = 0;
        foreach (var record in scores.Result ?? [])
        {
            // The first record of a level wins; a second one for the same level is a duplicate.
            if (record.GetInt("level") is not { } level || level == previous)
            {
                continue;
            }

            previous = level;
            UserData.levelStars[level] = record.GetInt("stars") ?? 0;
            UserData.levelScores[level] = record.GetInt("score") ?? 0;
        }

        serverLoadingStatus = "levelsdata";
    }

    /// <summary>A failed sign-in before the first merge is undone; after it the device keeps its data and its sign-in.</summary>
    public void ConnectionFailedToParse()
    {
        if (World.Store.GetInt("OnfirstLogin") != 0)
        {
            return;
        }

        FacebookManager.THIS?.ClearFriends();
        FacebookManager.THIS?.LogOut();
        Client?.LogOut();
        ui.LevelMapDisplayer.Instance?.UpdateMap();
        ui.NativeDialog.NoInternet().Show(World);
        Loading(false);
        messageBTn?.SetActive(true);
    }

    /// <summary>The player's sign-out: the social network's and the backend's.</summary>
    public void LogOut()
    {
        FacebookManager.THIS?.ClearFriends();
        FacebookManager.THIS?.LogOut();
        Client?.LogOut();
        FriendsMapData.Clear();

        // The next account to sign in is merged afresh, as on a device whose store was wiped.
        World.Store.SetInt("OnfirstLogin", 0);
        World.Store.Save();
        ui.LevelMapDisplayer.Instance?.UpdateMap();
        messageBTn?.SetActive(Online);
    }
}
