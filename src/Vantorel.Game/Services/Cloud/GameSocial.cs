/*
 * Signs in through Account and keeps its own copy of the player's id and name, which alone decides
 * whether the player counts as signed in here. Login succeeds at once if that copy is filled;
 * otherwise it needs a connection, and Accept judges the service's answer before anything is
 * copied. LoadFriends relies on the same copy, while scores and leaderboards go straight to
 * Social.
 */
using Vantorel.Platform.Accounts;

namespace Vantorel.Services.Cloud;

/// <summary>A plainer sign-in than <see cref="GameCenter"/>'s, with no time-out, for the developers' test screen.</summary>
public sealed class GameSocial : Singleton<GameSocial>
{
    private readonly UserProfile userProfile = new();

    public string UserId => userProfile.ID;

    public string UserName => userProfile.Name;

    public string UserEmail => userProfile.Email;

    public bool IsAuthencated => UserId.Length > 0;

    private string Description => $"UID: {UserId} - UName: {UserName} - UEmail: {UserEmail} ";

    public void Login(Action? successAction, Action? failAction)
    {
        if (IsAuthencated)
        {
            successAction?.Invoke();
            Logs.Log("User currently authenticated: " + Description);
        }
        else if (Network.IsInternetAvaiable)
        {
            // Accept runs as the argument, so the profile is already filled or refused when the
            // scheduled callback runs.
            Account.SignIn(success => Callback.CallSchedule(Accept(success) ? successAction : failAction));
        }
        else
        {
            Logs.Log("[GameCloud.Login] No Internet Available");
            failAction?.Invoke();
        }
    }

    public void Logout()
    {
        if (Network.IsInternetAvaiable)
            GameCenter.Instance.Logout();
        else
            Logs.Log("[GameCloud.Logout] No Internet Available");
    }

    public void ShowLeaderBoard() => Social.ShowLeaderboard();

    public void PostScore(long score, string leaderboardID, Action<bool>? callback) =>
        Social.ReportScore(score, leaderboardID, callback);

    public void LoadFriends(Action<string[]>? onSuccess, Action? onFailed)
    {
        if (!IsAuthencated)
            onFailed?.Invoke();
        else if (Social.Friends is { } friends)
            Callback.CallSchedule(onSuccess, friends);
        else
            Callback.CallSchedule(onFailed);
    }

    /// <summary>
    /// Fills the profile only for a real player. A failed sign-in leaves it untouched, while the
    /// default user empties it.
    /// </summary>
    private bool Accept(bool success)
    {
        if (!success)
        {
            Logs.Log(
                "Log in fail. Checklist: 1.This version downloaded from store? 2.Your email have been added into Alpha/Beta tester?"
            );
            return false;
        }

        // A sign-in can succeed and still yield the default user, so success alone is not enough.
        if (Account.Id == GameCenter.DefaultUserId)
        {
            Logs.Log("The sign-in service returned its default user.");
            userProfile.Clear();
            return false;
        }

        (userProfile.ID, userProfile.Name) = (Account.Id, Account.Name);
        Logs.Log("Log in succesfully. " + Description);
        return true;
    }

    private sealed class UserProfile
    {
        public string ID { get; set; } = "";

        public string Name { get; set; } = "";

        /// <summary>
        /// Only Clear sets this, and to an empty string, so UserEmail is always empty.
        /// </summary>
        public string Email { get; private set; } = "";

        public void Clear() => ID = Name = Email = "";
    }
}
