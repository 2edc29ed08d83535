/*
 * Copies what was read into UserData onto the store and the running profile, once per device. The
 * sign-in chain runs Merge_ServerData after its reads and before it uploads, so the server's
 * progress is taken before the device's own goes up. The economy goes first, then the levels, and
 * the OnfirstLogin flag closes the merge.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Pellora.Game.play;
using Pellora.Game.profile;

namespace Pellora.Game.online;

/// <summary>
/// The first merge on a device: the server's economy, purchase counters, level rewards, stars and
/// scores replace the device's. A value the server holds that is not a number is left out with a
/// warning, so a bad record never reaches a balance.
/// </summary>
public sealed partial class UserUpdatedData
{
    public IEnumerator Merge_ServerData()
    {
        if (World.Store.GetInt("OnfirstLogin") != 0)
        {
            yield break;
        }

        if (!Online)
        {
            // The flag stays 0 here, so a later sign-in still merges.
            SocialController.Instance?.ConnectionFailedToParse();
            yield break;
        }

        GetBoosterdataFromServer(UserData.boosters, UserData.leveRewards, UserData.otherdata_Server);
        GetLeveldataFromServer(UserData.levelStars, UserData.levelScores);
        // Set only after both copies, with no yield in between. From here on Fail merely logs a
        // failed read instead of undoing the sign-in.
        World.Store.SetInt("OnfirstLogin", 1);
        World.Store.Save();
        ui.CanvasGlobalMenu.Instance?.loading?.SetActive(false);
        yield return null;
    }

    private void GetBoosterdataFromServer(Dictionary<string, string> boosters, Dictionary<string, string> leveRewards, Dictionary<string, JsonNode?> otherdata)
    {
        var store = World.Store;
        var profile = InitScript.Instance;
        foreach (var (key, text) in boosters)
        {
            if (text.Length == 0)
            {
                continue;
            }

            // NumberStyles.None takes digits only: "12" passes, while "-3", "1.5", " 5" and
            // anything above int.MaxValue are refused, so value is never negative.
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                World.Log.Warning($"the server's {key} \"{text}\" is not a count; the device keeps its own");
                continue;
            }

            if (key.Contains("Boost_", StringComparison.Ordinal))
            {
                // The number after the prefix is the booster kind: "Boost_3" gives 3, and the
                // count is stored under that enum member's name. None and undefined kinds are
                // skipped without a warning.
                if (int.TryParse(key["Boost_".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var kind) && Enum.IsDefined((BoostType)kind) && (BoostType)kind != BoostType.None)
                {
                    store.SetInt(((BoostType)kind).ToString(), value);
                }
            }
            else if (key == "Lifes_")
            {
                store.SetInt("Lifes", value);
                profile?.Lifes = value;
            }
            else if (key == "Gems_")
            {
                store.SetInt("Gems", value);
                profile?.Gems = value;
            }
            else if (key == "Tickets_")
            {
                store.SetInt("Tickets", value);
                profile?.Tickets = value;
            }
            else if (key == "UserLevels_")
            {
                // Kept in memory, not stored here; UpdateDataOnFbLogin compares it with the
                // unlocked level to decide whether a full upload is due.
                UserMaxLevel = value;
            }
        }

        if (profile is not null && otherdata.Count > 0)
        {
            foreach (var (key, node) in otherdata)
            {
                MergeCounter(profile, key, node);
            }

            profile.CheckSpecialPackAvailability();
        }

        if (profile is not null && leveRewards.TryGetValue("level_Reward", out var rewards) && rewards.Length > 0)
        {
            profile.levelRewards = rewards;
            profile.GetLevelRewardsFromParse(profile.totalLevelsNum);
        }

        store.Save();
    }

    private void MergeCounter(InitScript profile, string key, JsonNode? node)
    {
        var store = World.Store;
        // Null, text such as "3" and negative numbers all become null and are refused below.
        var number = node is JsonValue value && value.TryGetValue<double>(out var real) && real >= 0 ? real : (double?)null;
        if (number is null)
        {
            World.Log.Warning($"the server's purchase counter {key} is not a number; the device keeps its own");
            return;
        }

        if (key.Contains("InApp_PurchaseCount", StringComparison.Ordinal))
        {
            // The cast drops any fraction, so 2.7 counts as 2.
            var count = (int)number.Value;
            profile.otherData[key] = count;
            store.SetInt("InApp_PurchaseCount", count);
            // A count of 0 leaves DisableAds as it was; the merge never clears it.
            if (count > 0)
            {
                store.SetInt("DisableAds", 1);
            }
        }
        else if (key.Contains("InApp_PurchaseValue", StringComparison.Ordinal))
        {
            profile.otherData[key] = (float)number.Value;
            store.SetFloat("InApp_PurchaseValue", (float)number.Value);
        }
        else if (key is "SP1_PurchaseCount" or "SP2_PurchaseCount" or "SP3_PurchaseCount" or "SP4_PurchaseCount")
        {
            profile.otherData[key] = (int)number.Value;
        }
    }

    private void GetLeveldataFromServer(Dictionary<int, int> levelStars, Dictionary<int, int> levelScores)
    {
        // Without stars nothing is written, scores included.
        if (levelStars.Count == 0)
        {
            return;
        }

        var store = World.Store;
        foreach (var (level, stars) in levelStars)
        {
            store.SetInt(InitScript.GetLevelKey(level), stars);
            // Marks the level as already on the server, so the upload after the merge skips it.
            // With level 6 unlocked and levels 1 to 3 received, only 4 and 5 go up.
            store.SetInt("LevelParseStatus_" + PlayerRecords.Text(level), 1);
        }

        foreach (var (level, score) in levelScores)
        {
            store.SetInt("Score" + PlayerRecords.Text(level), score);
        }

        store.Save();
    }
}
