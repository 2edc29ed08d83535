using System.Collections;
using System.Text.Json.Nodes;
using Pellora.Game.online.rest;
using Pellora.Game.profile;

namespace Pellora.Game.online;

/// <summary>
/// The saves that follow the economy: each queries the player's record, changes it or creates it.
/// A save that fails is not lost: the next save that goes through pushes every value again.
/// </summary>
public sealed partial class SocialController
{
    /// <summary>A save failed since the last full push went through.</summary>
    public bool pushDue;

    public void SendUserBoostData(string key, string value)
    {
        sync.SendField(key, value);
        if (SignedIn)
        {
            ParseInit.Run(this, saveUserData(key, value, create: false));
        }
    }

    private IEnumerator saveUserDataInGame(string key, string value) => saveUserData(key, value, create: true);

    private IEnumerator saveUserData(string key, string value, bool create)
    {
        if (InitScript.Instance is { } profile)
        {
            profile.userLevel = World.Store.GetInt("CurrentUnlockedLevel");
        }

        var level = InitScript.Instance?.userLevel ?? 0;
        yield return Change(PlayerRecords.PlayerData, record =>
        {
            // The server's level only ever rises.
            if (key == "UserLevels_" && !(record.GetInt("UserLevels_") < level))
            {
                return false;
            }

            record.Set(key, value);
            return true;
        }, create ? () => PlayerRecords.FullPlayerData(this, Client!) : null);
    }

    private IEnumerator SaveUserOtherData(string key, JsonNode value) => Change(PlayerRecords.PlayerData, record =>
    {
        record.Set(key, value.DeepClone());
        return true;
    }, () => PlayerRecords.FullPlayerData(this, Client!));

    private IEnumerator saveLevelsRewardData(string key, string value) => Change(PlayerRecords.LevelsReward, record =>
    {
        record.Set(key, value);
        return true;
    }, () => PlayerRecords.NewLevelsReward(Client!));

    /// <summary>Applies the change to every record of the player's in the class, or creates one when there is none and <paramref name="create"/> is given.</summary>
    private IEnumerator Change(string className, Func<ParseObject, bool> change, Func<ParseObject>? create)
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

        // An answer that came after the session was lost finds no user to save for.
        if (found.Result is not { } records || client.CurrentUser is null)
        {
            pushDue = true;
            yield break;
        }

        var saves = new List<RestCall<ParseObject>>();
        foreach (var record in records)
        {
            if (change(record))
            {
                saves.Add(client.Save(record));
            }
        }

        if (records.Count == 0 && create is not null)
        {
            saves.Add(client.Save(create()));
        }

        while (saves.Exists(save => !save.IsCompleted))
        {
            yield return null;
        }

        if (saves.Exists(save => save.IsFaulted))
        {
            pushDue = true;
        }
        else if (pushDue)
        {
            // The server answers again: what failed before goes up now.
            pushDue = false;
            UserUpdatedData.Instance?.SetBoosterdatatoServer();
            UserUpdatedData.Instance?.RetryUnsentLevels();
        }
    }
}
