/*
 * Downloads the signed-in player's picture and up to 50 friends with theirs, in coroutines that
 * check their request once a frame. UserProfileImage starts the player's picture and the friend
 * list side by side, and the list then starts one more coroutine for each friend with a picture
 * address. Bytes are kept on the object they belong to and also put in the shared pictures under
 * RuntimePictures.Avatar, the name that friend markers on the map use for their sprite.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Pellora.Engine.Rendering;
using Pellora.Game.online.rest;

namespace Pellora.Game.online;

/// <summary>The player's picture and the friends who play, with their pictures.</summary>
public sealed partial class FacebookManager
{
    /// <summary>A picture that will not download is asked for again this many times, then left out.</summary>
    public const int PictureTries = 3;

    /// <summary>Asks for the player's picture and the friend list.</summary>
    public void UserProfileImage()
    {
        if (Graph is { } graph && IsLoggedIn)
        {
            ParseInit.Run(this, FetchPicture(graph));
            ParseInit.Run(this, FetchFriends(graph));
        }
    }

    public void ClearFriends()
    {
        userProfile_pic = null;
        listfrinds.Clear();
        user_Friends = [];
        if (SocialController.Instance is { } social)
        {
            social.Friends = [];
        }
    }

    /// <summary>The picture of a friend entry by id, or none.</summary>
    public byte[]? PictureOf(string id) => listfrinds.Find(friend => friend.fId == id)?.image;

    private IEnumerator FetchPicture(GraphClient graph)
    {
        // Remembered from before the wait, so the answer can be compared with whoever is signed in
        // when it arrives.
        var id = UserId;
        var picture = graph.Picture(graph.ServiceUrl + "/" + Uri.EscapeDataString(id) + "/picture?type=large");
        while (!picture.IsCompleted)
        {
            yield return null;
        }

        // A picture that arrives after a sign-out belongs to nobody signed in.
        if (picture.Result is { Length: > 0 } bytes && id.Length > 0 && id == UserId)
        {
            userProfile_pic = bytes;
            World.Services.Pictures.Put(RuntimePictures.Avatar(id), bytes);
        }
    }

    private IEnumerator FetchFriends(GraphClient graph)
    {
        var answer = graph.Get("/me/friends?fields=id,picture.type(large)&limit=50", AccessToken);
        while (!answer.IsCompleted)
        {
            yield return null;
        }

        // A failed or unreadable answer ends here, before any friend field has been touched.
        if (answer.Error is not null || !TryRead(answer.Result, out var data))
        {
            yield break;
        }

        foreach (var element in data)
        {
            var friend = new FriendAvatar
            {
                fId = element["id"]?.ToString() ?? "",
                picUrl = element["picture"]?["data"]?["url"]?.ToString(),
            };
            listfrinds.Add(friend);
            // A friend without a picture address stays in the list, only without an image.
            if (friend.picUrl is not null)
            {
                ParseInit.Run(this, FetchFriendPicture(graph, friend, World.Services.Pictures));
            }
        }

        // Published without waiting for the pictures, which arrive later one by one.
        user_Friends = data;
        if (SocialController.Instance is { } social)
        {
            // A copy, so clearing or changing one list leaves the other alone.
            social.Friends = [.. data];
        }
    }

    /// <summary>
    /// Gives true only when the answer has a "data" array; an empty array counts, and means no
    /// friends.
    /// </summary>
    private static bool TryRead(string? raw, out List<JsonObject> data)
    {
        data = [];
        try
        {
            if (raw is not null && JsonNode.Parse(raw)?["data"] is JsonArray list)
            {
                // Entries that are not objects are dropped before the limit is applied, so they do
                // not use up any of the 50 places.
                data = [.. list.OfType<JsonObject>().Take(50)];
                return true;
            }
        }
        catch (System.Text.Json.JsonException)
        {
            // A malformed answer leaves the friends as they were.
        }

        return false;
    }

    /// <summary>
    /// Being static, it takes the picture store from its caller instead of reaching through World.
    /// </summary>
    private static IEnumerator FetchFriendPicture(GraphClient graph, FriendAvatar friend, RuntimePictures pictures)
    {
        while (friend.image is null && friend.tries < PictureTries)
        {
            // Counted before the request, so a picture that keeps coming back null is asked for
            // three times and then given up.
            friend.tries++;
            var picture = graph.Picture(friend.picUrl!);
            while (!picture.IsCompleted)
            {
                yield return null;
            }

            friend.image = picture.Result;
        }

        // An empty result ends the retries, as it is not null, but is not stored as a picture.
        if (friend.image is { Length: > 0 } bytes)
        {
            pictures.Put(RuntimePictures.Avatar(friend.fId), bytes);
        }
    }
}
