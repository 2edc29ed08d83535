/*
 * Turns the friend list into map entries and then brings the screens that depend on it up to date.
 * FriendsArrived starts GetMapData as a routine, which queries the friends' records by the ids
 * from PlayerAndFriendIds and fills the shared FriendsMapData. The map, boost icons, board and
 * scrolling steps follow even when there are no friends or the query failed.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.online;

/// <summary>The friends on the map: each friend's record, read by exact id, placed at the friend's level.</summary>
public sealed partial class SocialController
{
    /// <summary>The ids of the player and the friends, for queries that must match those ids and no others.</summary>
    public List<string> PlayerAndFriendIds()
    {
        var ids = new List<string> { FacebookManager.THIS?.UserId ?? "" };
        ids.AddRange(Friends.Select(friend => friend["id"]?.ToString() ?? "").Where(id => id.Length > 0));
        // A missing own id is an empty string and drops out here, so the list can be empty;
        // otherwise the player comes first.
        return [.. ids.Where(id => id.Length > 0).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>The friend list arrived after the reads: the map is filled again with it.</summary>
    public void FriendsArrived()
    {
        // Zero means the first merge is still to come, so the refill is skipped until then.
        if (SignedIn && World.Store.GetInt("OnfirstLogin") != 0)
        {
            ParseInit.Run(this, GetMapData());
        }
    }

    private IEnumerator GetMapData()
    {
        if (Friends.Count > 0 && Client is { } client)
        {
            var ids = PlayerAndFriendIds();
            var own = FacebookManager.THIS?.UserId ?? "";
            var found = client.Find(new rest.ParseQuery(PlayerRecords.PlayerData).WhereContainedIn("fbid", ids.Select(id => (JsonNode?)id)).Limit(1000));
            while (!found.IsCompleted)
            {
                yield return null;
            }

            // A failed query has no result and leaves the earlier placements standing.
            if (found.Result is { } records)
            {
                FriendsMapData.Clear();
                var placed = new HashSet<string>(StringComparer.Ordinal);
                foreach (var record in records)
                {
                    var fbid = record.GetString("fbid") ?? "";

                    // A friend with two records is shown once, at the first.
                    if (fbid == own || !placed.Add(fbid) || record.GetInt("UserLevels_") is not { } level)
                    {
                        continue;
                    }

                    // One friend per level: if two friends are at level 12, the first record read
                    // keeps the place and TryAdd ignores the second.
                    FriendsMapData.TryAdd(level, new FriendsOnMap(fbid, level, FacebookManager.THIS?.PictureOf(fbid)));
                }

                World.Log.Info(" Friends : task.IsCompleted \n Friends Count - " + FriendsMapData.Count);
            }
        }

        var menuPlay = CanvasGlobalMenu.Instance?.menuPlay;
        // While this flag is set, the map redraw and Loading(false) are both skipped.
        if (!UserUpdatedData.levelsUpdateding)
        {
            ui.LevelMapDisplayer.Instance?.UpdateMap();
            Loading(false);
            if (menuPlay is { ActiveSelf: true })
            {
                RefreshBoostIcons(menuPlay);
            }
        }

        // The stored key limits this upload to one pass per store; it is saved before the send
        // starts.
        if (!World.Store.HasKey("ParseNewUpdatedFlag_1"))
        {
            World.Store.SetString("ParseNewUpdatedFlag_1", "DataSend");
            World.Store.Save();
            if (InitScript.Instance is { } profile)
            {
                SendUserOtherData("AdditionalData", profile.otherData);
            }
        }

        if (menuPlay is { ActiveSelf: true })
        {
            LeadboardManager.Instance?.ShowLeaderBoard();
        }

        // Scrolling returns only on the map with no popup shown; a missing menu counts as none
        // shown.
        if (LevelManager.Instance?.gameStatus == GameState.Map)
        {
            InitScript.mapScrolling = !(CanvasGlobalMenu.Instance?.AnyShown() ?? false);
        }
    }

    /// <summary>
    /// Walks the whole subtree, passing through nodes that have no BoostIcon.
    /// </summary>
    private static void RefreshBoostIcons(Engine.Scene.SceneObject node)
    {
        node.GetComponent<BoostIcon>()?.RefreshWhenLogin();
        foreach (var child in node.Children)
        {
            RefreshBoostIcons(child);
        }
    }
}
