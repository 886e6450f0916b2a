using Velmor.Lua;

/// <summary>Signs the player in to the social platform, and reports achievements and scores once signed in.</summary>
public sealed class GameCenterManager
{
    private static GameCenterManager? instance;
    private static readonly Lock _lock = new();

    private LuaFunction? onauthed;

    /// <summary>The one manager. Any thread may ask for it.</summary>
    public static GameCenterManager GetInstance()
    {
        if (instance is null)
        {
            lock (_lock)
                instance ??= new GameCenterManager();
        }

        return instance;
    }

    /// <summary>Calls the function with the player's identifier once signed in; at once if signed in already.</summary>
    public void Start(LuaFunction? _onauthed)
    {
        (onauthed, var replaced) = (_onauthed, onauthed);
        replaced?.Dispose();
        if (Social.IsAuthenticated)
            onauthed?.Call(Social.LocalPlayerId);
        else
            Social.Authenticate(HandleAuthenticated);
    }

    public void HandleAuthenticated(bool success)
    {
        Log.Info($"*** HandleAuthenticated: success = {success}");
        if (success)
            onauthed?.Call(Social.LocalPlayerId);
    }

    public void ReportProgress(string achievementId, double progress)
    {
        if (Social.IsAuthenticated)
            Social.ReportProgress(achievementId, progress, HandleProgressReported);
    }

    public void ReportScore(string leaderboardId, long score)
    {
        if (Social.IsAuthenticated)
            Social.ReportScore(leaderboardId, score, HandleScoreReported);
    }

    public void ShowAchievements()
    {
        if (Social.IsAuthenticated)
            Social.ShowAchievements();
    }

    public void ShowLeaderboard()
    {
        if (Social.IsAuthenticated)
            Social.ShowLeaderboard();
    }

    public void HandleScoreReported(bool success) => Log.Info($"*** HandleScoreReported: success = {success}");

    private void HandleProgressReported(bool success) => Log.Info($"*** HandleProgressReported: success = {success}");

    // The platform offers no friends or descriptions to load, so nothing asks for these; they only log.
    internal void HandleFriendsLoaded(bool success, IEnumerable<string> friends)
    {
        Log.Info($"*** HandleFriendsLoaded: success = {success}");
        foreach (var friend in friends)
            Log.Info($"* friend = {friend}");
    }

    internal void HandleAchievementsLoaded(IEnumerable<string> list)
    {
        Log.Info("* HandleAchievementsLoaded");
        foreach (var achievement in list)
            Log.Info($"* achievement = {achievement}");
    }

    internal void HandleAchievementDescriptionsLoaded(IEnumerable<string> list)
    {
        Log.Info("*** HandleAchievementDescriptionsLoaded");
        foreach (var description in list)
            Log.Info($"* achievementDescription = {description}");
    }
}
