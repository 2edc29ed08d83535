using System.Collections;
using System.Text.Json.Nodes;
using Pellora.Game.online.rest;
using Pellora.Game.profile;

namespace Pellora.Game.online;

/// <summary>
/// The level results the server lacks, sent a hundred levels at a time: one query finds the
/// records of those levels, one batch creates or raises them, and only a level whose save the
/// server confirmed is marked sent. A level whose upload failed stays due and goes again at the
/// next upload.
/// </summary>
public sealed partial class UserUpdatedData
{
    /// <summary>Levels in one upload step: one query and one batch of at most this many saves.</summary>
    public const int BatchSize = ParseClient.BatchLimit;

    private bool uploading;

    /// <param name="firstMerge">
    /// Right after the first merge: the levels the server did not send are the device's own and go
    /// up, whatever the server's level says (a record the sign-in just created already holds the device's).
    /// </param>
    public void UpdateDataOnFbLogin(bool firstMerge = false)
    {
        var social = SocialController.Instance;
        if (social is null || !social.SignedIn || !Online)
        {
            return;
        }

        var store = World.Store;
        var unlocked = store.GetInt("CurrentUnlockedLevel");
        if (unlocked > UserMaxLevel || firstMerge)
        {
            social.serverLoadingStatus = "Loadinglevelsdata";
            var levels = Enumerable.Range(1, Math.Max(0, unlocked - 1));
            Upload(social, [.. firstMerge ? levels.Where(level => store.GetInt(Status(level)) != 1) : levels]);
            SetBoosterdatatoServer();
        }
        else
        {
            RetryUnsentLevels();
            if (social.pushDue)
            {
                social.pushDue = false;
                SetBoosterdatatoServer();
            }
        }
    }

    /// <summary>Sends again the won levels whose results have not reached the server.</summary>
    public void RetryUnsentLevels()
    {
        var store = World.Store;
        var unlocked = store.GetInt("CurrentUnlockedLevel");
        var due = Enumerable.Range(1, Math.Max(0, unlocked - 1))
            .Where(level => store.HasKey(Status(level)) && store.GetInt(Status(level)) == 0 && store.GetInt("Score" + PlayerRecords.Text(level)) > 0)
            .ToList();
        if (due.Count > 0 && SocialController.Instance is { } social)
        {
            Upload(social, due);
        }
    }

    /// <summary>The won level's result, sent at once; it does not count towards the batch chain.</summary>
    public static IEnumerator SaveScoreOnWin(SocialController social, int level, int score, int stars)
    {
        if (Instance is not { } updated || social.World.Store.GetInt(Status(level)) != 0)
        {
            yield break;
        }

        yield return updated.SendLevels([(level, score, stars)]);
        social.World.Store.Save();
    }

    private static string Status(int level) => "LevelParseStatus_" + PlayerRecords.Text(level);

    private void Upload(SocialController social, List<int> levels)
    {
        // One upload at a time: a second would look for the same records and create them twice.
        if (uploading || levels.Count == 0)
        {
            return;
        }

        ParseInit.Run(this, Uploading(social, levels));
    }

    private IEnumerator Uploading(SocialController social, List<int> levels)
    {
        uploading = true;
        levelsUpdateding = levels.Count >= BatchSize;
        var store = World.Store;
        var loading = ui.CanvasGlobalMenu.Instance?.loading;
        if (loading is { ActiveSelf: false } && store.GetInt("OnfirstLogin") == 0)
        {
            loading.SetActive(true);
        }

        for (var from = 0; from < levels.Count && social.SignedIn; from += BatchSize)
        {
            var chunk = levels.Skip(from).Take(BatchSize).ToList();
            var due = chunk.Where(level => store.GetInt(Status(level)) == 0)
                .Select(level => (level, store.GetInt("Score" + PlayerRecords.Text(level)), store.GetInt(InitScript.GetLevelKey(level))))
                .ToList();
            yield return SendLevels(due);
            SocialController.completedHits += chunk.Count;
        }

        // The flags of the whole chain in one write; until then a lost flag only sends a level again.
        store.Save();

        levelsUpdateding = false;
        uploading = false;
        loading?.SetActive(false);
        ui.LevelMapDisplayer.Instance?.UpdateMap();
    }

    /// <summary>
    /// Raises or creates the records of up to a hundred levels; the levels the server confirmed are
    /// marked sent, in memory: the caller writes the store once, when its levels are all through.
    /// </summary>
    private IEnumerator SendLevels(List<(int Level, int Score, int Stars)> results)
    {
        if (results.Count == 0 || ParseInit.Instance?.client is not { CurrentUser: not null } client)
        {
            yield break;
        }

        var query = PlayerRecords.Mine(PlayerRecords.Score, client)
            .WhereContainedIn("level", results.Select(result => (JsonNode?)result.Level))
            .Limit(1000);
        var found = client.Find(query);
        while (!found.IsCompleted)
        {
            yield return null;
        }

        if (found.Result is not { } records || client.CurrentUser is null)
        {
            MarkSent(results, [.. results.Select(result => result.Level)]);
            yield break;
        }

        // Each record's level is read once: this runs on the frame the answer arrives.
        var byLevel = records.ToLookup(record => record.GetInt("level"));
        var saves = new List<(int Level, ParseObject Record)>();
        foreach (var (level, score, stars) in results)
        {
            var kept = byLevel[level];
            if (!kept.Any())
            {
                saves.Add((level, PlayerRecords.NewScore(client, level, score, stars)));
            }

            foreach (var record in kept.Where(record => record.GetInt("score") < score))
            {
                record.Set("score", score);
                record.Set("stars", stars);
                saves.Add((level, record));
            }
        }

        var failed = new HashSet<int>();
        for (var from = 0; from < saves.Count; from += ParseClient.BatchLimit)
        {
            var part = saves.Skip(from).Take(ParseClient.BatchLimit).ToList();
            var batch = client.Batch([.. part.Select(save => save.Record)]);
            while (!batch.IsCompleted)
            {
                yield return null;
            }

            for (var i = 0; i < part.Count; i++)
            {
                if (batch.Result is not { } answers || answers[i].Error is not null)
                {
                    failed.Add(part[i].Level);
                }
            }
        }

        MarkSent(results, failed);
    }

    private void MarkSent(List<(int Level, int Score, int Stars)> results, HashSet<int> failed)
    {
        var store = World.Store;
        foreach (var (level, _, _) in results)
        {
            store.SetInt(Status(level), failed.Contains(level) ? 0 : 1);
        }
    }
}
