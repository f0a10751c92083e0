namespace Vantorel.Platform.Accounts;

/// <summary>The social side of an account. A local account has no friends and no score boards, and says so.</summary>
public static class Social
{
    public static void ShowLeaderboard() => Log.Info("A local account has no leaderboard screen.");

    public static void ReportScore(long score, string board, Action<bool>? reported)
    {
        Log.Info($"A local account has no board {board} to take the score {score}.");
        reported?.Invoke(false);
    }

    /// <summary>The ids of the player's friends; null unless signed in.</summary>
    public static string[]? Friends => Account.IsSignedIn ? [] : null;
}
