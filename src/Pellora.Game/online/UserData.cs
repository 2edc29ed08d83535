/*
 * Holds server reads in static dictionaries that the first merge copies onto the device.
 */
using System.Text.Json.Nodes;

namespace Pellora.Game.online;

/// <summary>What was last read from the server, kept for the merge.</summary>
public static class UserData
{
    public static Dictionary<int, int> levelStars = [];
    public static Dictionary<int, int> levelScores = [];
    public static Dictionary<string, string> boosters = [];
    public static Dictionary<string, string> leveRewards = [];
    public static Dictionary<string, JsonNode?> otherdata_Server = [];

    /// <summary>
    /// Each dictionary is replaced, not cleared, so a caller still holding an old one keeps its
    /// entries.
    /// </summary>
    public static void Reset()
    {
        levelStars = [];
        levelScores = [];
        boosters = [];
        leveRewards = [];
        otherdata_Server = [];
    }
}
