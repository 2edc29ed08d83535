/*
 * Writes three fields in a row: "chests", "levelReward" and "dailyMission". Chest stars come from
 * the profile, while reward states and daily counters are read straight from the world's store.
 * The popup and the social controller are singletons, so they are used only when they belong to
 * this world.
 */
using System.Text.Json;
using Pellora.Engine.Scene;
using Pellora.Game.online;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>The chests the player has touched (any star on their levels or any reward moved on), the chest's popup, and the daily counters.</summary>
public static partial class GameStateJson
{
    /// <summary>
    /// Store keys that double as the JSON names, written in this order.
    /// </summary>
    private static readonly string[] DailyKeys = ["OnLoadData", "chstartDay", "chstartYear", "TodayTicketCollected", "GamedaysCount", "Consistent_days", "Rate_In_Days"];

    private static void WriteChests(Utf8JsonWriter json, World world)
    {
        var profile = GameStart.Profile(world);
        json.WriteStartArray("chests");
        // A chest is known by a level number, so the loop goes from LevelsPerChest in steps of the
        // same size, up to and including LastSummaryChest. Without a profile the array stays
        // empty.
        for (var chest = InitScript.LevelsPerChest; profile is not null && chest <= profile.LastSummaryChest; chest += InitScript.LevelsPerChest)
        {
            var stars = profile.ChestStars(chest);
            // Rewards are numbered from 1 in their store keys, so the first array entry is reward
            // 1.
            var states = Enumerable.Range(1, InitScript.RewardsPerChest).Select(r => world.Store.GetInt(InitScript.RewardKey(chest, r))).ToList();
            // One star or one reward past Locked is enough to list the chest.
            if (stars == 0 && states.All(s => s == InitScript.Locked))
            {
                continue;
            }

            json.WriteStartObject();
            json.WriteNumber("level", chest);
            json.WriteNumber("stars", stars);
            json.WriteStartArray("rewards");
            foreach (var state in states)
            {
                json.WriteNumberValue(state);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        json.WriteEndArray();

        json.WriteStartObject("levelReward");
        var popup = CanvasGlobalMenu.Instance is { levelReward: { } shown } menus && menus.World == world ? shown : null;
        // Gives 0 while the popup is hidden, even if its component still holds a level.
        json.WriteNumber("rewardLevel", popup is { ActiveInHierarchy: true } ? popup.GetComponent<LevelReward>()?.rewardLevel ?? 0 : 0);
        var social = SocialController.Instance is { } sync && sync.World == world ? sync : null;
        json.WriteString("sentKey", social?.lastLevelsRewardKey ?? "");
        json.WriteString("sent", social?.lastLevelsRewardValue ?? "");
        json.WriteEndObject();

        json.WriteStartObject("dailyMission");
        foreach (var key in DailyKeys)
        {
            // A missing Consistent_days reads as 1; the other counters fall back to 0.
            json.WriteNumber(key, world.Store.GetInt(key, key == "Consistent_days" ? 1 : 0));
        }

        json.WriteEndObject();
    }
}
