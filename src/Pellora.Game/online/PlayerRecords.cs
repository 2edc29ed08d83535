using System.Globalization;
using System.Text.Json.Nodes;
using Pellora.Game.online.rest;
using Pellora.Game.profile;

namespace Pellora.Game.online;

/// <summary>
/// The player's records as the server keeps them: class names, the queries on the owner, new
/// records with their owner's permissions. The economy and the scores are readable by everyone
/// (friends' map and board need them) and writable by the owner alone; the level rewards are the
/// owner's only.
/// </summary>
public static class PlayerRecords
{
    public const string PlayerData = "playerdata";
    public const string LevelsReward = "levelsReward";
    public const string Score = "FBUserScore";

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The records of the class that belong to the signed-in user.</summary>
    public static ParseQuery Mine(string className, ParseClient client) =>
        new ParseQuery(className).WhereEqualTo("userid", client.CurrentUser!.Pointer());

    public static JsonObject Acl(string userId, bool publicRead)
    {
        var acl = new JsonObject { [userId] = new JsonObject { ["read"] = true, ["write"] = true } };
        if (publicRead)
        {
            acl["*"] = new JsonObject { ["read"] = true };
        }

        return acl;
    }

    private static ParseObject Owned(string className, ParseClient client, bool publicRead)
    {
        var user = client.CurrentUser!;
        var record = ParseClient.Create(className);
        record.Set("userid", user.Pointer());
        record.Set("ACL", Acl(user.ObjectId!, publicRead));
        return record;
    }

    private static string FacebookId => FacebookManager.THIS?.UserId ?? "";

    /// <summary>A whole "playerdata" record: the booster counts read at sign-in, then the profile's balances and level.</summary>
    public static ParseObject FullPlayerData(SocialController social, ParseClient client)
    {
        var record = Owned(PlayerData, client, publicRead: true);
        record.Set("Boost_3", social.bombValue);
        record.Set("Boost_0", social.extraMovesValue);
        record.Set("Boost_2", social.extraTimeValue);
        record.Set("Boost_5", social.shovelValue);
        record.Set("Boost_4", social.colorful_bombValue);
        record.Set("Boost_6", social.energyValue);
        record.Set("Boost_1", social.stripesValue);
        var profile = InitScript.Instance;
        record.Set("Gems_", Text(profile?.Gems ?? 0));
        record.Set("Lifes_", Text(profile?.Lifes ?? 0));
        record.Set("Tickets_", Text(profile?.Tickets ?? 0));
        record.Set("UserLevels_", Text(profile?.userLevel ?? 1));
        record.Set("AdditionalData", OtherData(profile?.otherData ?? []));
        record.Set("fbid", FacebookId);
        return record;
    }

    public static ParseObject NewLevelsReward(ParseClient client)
    {
        var record = Owned(LevelsReward, client, publicRead: false);
        record.Set("level_Reward", InitScript.Instance?.levelRewards ?? "");
        record.Set("fbid", FacebookId);
        return record;
    }

    public static ParseObject NewScore(ParseClient client, int level, int score, int stars)
    {
        var record = Owned(Score, client, publicRead: true);
        record.Set("score", score);
        record.Set("level", level);
        record.Set("stars", stars);
        record.Set("fbID", FacebookId);
        return record;
    }

    /// <summary>The purchase counters as a JSON map: counts as whole numbers, the value as a real.</summary>
    public static JsonObject OtherData(IReadOnlyDictionary<string, object> data)
    {
        var map = new JsonObject();
        foreach (var (key, value) in data.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            map[key] = value switch
            {
                int whole => whole,
                float real => (double)real,
                double real => real,
                _ => Convert.ToString(value, CultureInfo.InvariantCulture),
            };
        }

        return map;
    }

    /// <summary>The profile map of the graph's answer, each entry only when it has a value.</summary>
    public static JsonObject Profile(JsonObject me, string graphUrl)
    {
        var id = me["id"]?.ToString() ?? "";
        var entries = new (string Key, string? Value)[]
        {
            ("facebookId", id),
            ("name", me["first_name"]?.ToString()),
            ("location", me["location"]?["name"]?.ToString()),
            ("gender", me["gender"]?.ToString()),
            ("birthday", me["birthday"]?.ToString()),
            ("pictureURL", id.Length > 0 ? graphUrl + "/" + id + "/picture?type=large&return_ssl_resources=1" : null),
        };
        var profile = new JsonObject();
        foreach (var (key, value) in entries)
        {
            if (!string.IsNullOrEmpty(value))
            {
                profile[key] = value;
            }
        }

        return profile;
    }
}
