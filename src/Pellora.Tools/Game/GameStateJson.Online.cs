/*
 * Adds the "online" object to the state that Write has open, gathering the sign-in, the result
 * queue, friends, pictures, board lines, messages and achievements. Absent sources give null,
 * zero, false or an empty array, so a game without a backend has the same fields. The unsent count
 * is worked out from the stored per-level marks, not from the queue's own number.
 */
using System.Globalization;
using System.Text.Json;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.online;

namespace Pellora.Tools.Game;

/// <summary>The online side: who is signed in, what is on its way, the friends shown and the board's lines. Never a token.</summary>
public static partial class GameStateJson
{
    private static void WriteOnline(Utf8JsonWriter json, World world)
    {
        var social = SocialController.Instance is { } found && found.World == world ? found : null;
        var init = ParseInit.Instance is { } parse && parse.World == world ? parse : null;
        json.WriteStartObject("online");
        json.WriteBoolean("backend", init?.client is not null);
        json.WriteBoolean("signedIn", social?.SignedIn == true);
        // An empty id is written as null, the same as no id at all, so a reader has one case to
        // test.
        json.WriteString("account", FacebookManager.THIS?.UserId is { Length: > 0 } account ? account : null);
        json.WriteString("userId", init?.client?.CurrentUser?.ObjectId);
        json.WriteNumber("queued", init?.Pending ?? 0);
        json.WriteNumber("unsent", Unsent(world));
        json.WriteString("status", social?.serverLoadingStatus ?? "");
        json.WriteStartArray("friends");
        // Sorted by level, so the output does not hang on the order of the map's entries; a friend
        // "77" at level 12 gives "77@12".
        foreach (var (level, friend) in SocialController.FriendsMapData.OrderBy(entry => entry.Key))
        {
            json.WriteStringValue(friend.fbID + "@" + level.ToString(CultureInfo.InvariantCulture));
        }

        json.WriteEndArray();
        // The accounts whose picture has arrived, the player's own among them.
        json.WriteStartArray("pictures");
        foreach (var name in world.Services.Pictures.Names.Order(StringComparer.Ordinal))
        {
            // Cuts the folder prefix by its length alone, so each name must begin with
            // RuntimePictures.Folder.
            json.WriteStringValue(name[RuntimePictures.Folder.Length..]);
        }

        json.WriteEndArray();
        json.WriteStartArray("board");
        foreach (var line in LeadboardManager.Instance is { } board && board.World == world ? board.Lines() : [])
        {
            json.WriteStringValue(line);
        }

        json.WriteEndArray();
        // The platform's message boxes of this start, such as the failed sign-in's.
        json.WriteStartArray("messages");
        foreach (var shown in world.Services.MessageBox is Engine.Platform.RecordedMessageBoxes boxes ? boxes.Shown : [])
        {
            json.WriteStringValue(shown.Title + ": " + shown.Message);
        }

        json.WriteEndArray();
        json.WriteStartArray("achievements");
        foreach (var id in TestGPGMenu.Instance?.service?.Unlocked ?? [])
        {
            json.WriteStringValue(id);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>Levels passed whose result the server has not confirmed.</summary>
    private static int Unsent(World world)
    {
        var store = world.Store;
        // The unlocked level is not yet passed: with 5 stored, levels 1 to 4 are checked. With 1
        // or 0 stored the loop does not run and the count is 0.
        var passed = store.GetInt("CurrentUnlockedLevel") - 1;
        var count = 0;
        for (var level = 1; level <= passed; level++)
        {
            if (store.GetInt("LevelParseStatus_" + level.ToString(CultureInfo.InvariantCulture)) != 1)
            {
                count++;
            }
        }

        return count;
    }
}
