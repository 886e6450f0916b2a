namespace VelmorEngine;

/// <summary>
/// The social platform: the local player's sign-in, achievements and leaderboards, kept in the data folder, with a
/// plain screen for each list. Answers come in the next frame, as from a service that is asked over the network.
/// </summary>
public static class Social
{
    private static SocialRecord Record => Engine.Current.Service<SocialPlatform>().Record;

    public static bool IsAuthenticated => Engine.Current.Service<SocialPlatform>().IsAuthenticated;

    /// <summary>The signed-in player's identifier, or the empty text.</summary>
    public static string LocalPlayerId => IsAuthenticated ? Record.PlayerId : "";

    public static IReadOnlyDictionary<string, double> Achievements => Record.Achievements;

    public static IReadOnlyDictionary<string, long> Scores => Record.Scores;

    /// <summary>
    /// Signs this machine's player in. It fails only where the record cannot be kept. The player counts as signed in
    /// once the answer has come, so that nothing reported before it is kept.
    /// </summary>
    public static void Authenticate(Action<bool> done)
    {
        var platform = Engine.Current.Service<SocialPlatform>();
        var record = platform.Record;
        if (record.PlayerId.Length == 0)
            (record.PlayerId, record.PlayerName) = ($"player-{Guid.NewGuid():N}", Environment.UserName);
        var isSaved = record.Save();
        MainThread.Post(() =>
        {
            platform.IsAuthenticated |= isSaved;
            done(isSaved);
        });
    }

    /// <summary>Raises an achievement's progress, a finite percentage; it never falls back.</summary>
    public static void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        if (!double.IsFinite(progress))
        {
            Answer(done, false);
            return;
        }

        var kept = Record.Achievements.GetValueOrDefault(achievementId);
        Change(done, Record.Achievements, achievementId, Math.Clamp(Math.Max(kept, progress), 0, 100));
    }

    /// <summary>Keeps the score on that leaderboard if it is the player's best.</summary>
    public static void ReportScore(string leaderboardId, long score, Action<bool> done)
    {
        var isBest = !Record.Scores.TryGetValue(leaderboardId, out var best) || score > best;
        Change(done, Record.Scores, leaderboardId, isBest ? score : best);
    }

    public static void ShowAchievements() => SocialScreen.Open("Achievements",
        Record.Achievements.Select(entry => (entry.Key, entry.Value >= 100 ? "done" : $"{entry.Value:0.#}%")));

    public static void ShowLeaderboard() => SocialScreen.Open("Leaderboard",
        Record.Scores.Select(entry => (entry.Key, $"{entry.Value}")));

    /// <summary>Sets one entry of the record and keeps it, or leaves the record as it was.</summary>
    private static void Change<T>(Action<bool> done, IDictionary<string, T> entries, string key, T value)
    {
        if (!IsAuthenticated)
        {
            Answer(done, false);
            return;
        }

        var hadEntry = entries.TryGetValue(key, out var former);
        entries[key] = value;
        var isSaved = Record.Save();
        if (!isSaved)
        {
            if (hadEntry)
                entries[key] = former!;
            else
                entries.Remove(key);
        }

        Answer(done, isSaved);
    }

    private static void Answer(Action<bool> done, bool success) => MainThread.Post(() => done(success));

    private sealed class SocialPlatform
    {
        public SocialRecord Record { get; } = SocialRecord.Read();

        public bool IsAuthenticated { get; set; }
    }
}
