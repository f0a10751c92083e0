/*
 * Shows the id, name and email that GameSocial holds, once at start and again after a sign-in
 * attempt, whether it succeeded or failed, since both callbacks end in Report.
 */
using Console = Vantorel.Core.Debugging.Console;

namespace Vantorel.Services.Cloud;

/// <summary>A developer's screen that signs in and shows who the player is.</summary>
public sealed class TestAuth : Component
{
    public required Text userId;
    public required Text userName;
    public required Text userEmail;

    private static GameSocial Social => GameSocial.Instance;

    public void Login() => Social.Login(() => Report("Test Login Success"), () => Report("Test Login Failed"));

    public void Logout() => Social.Logout();

    protected override void OnStarted()
    {
        Console.Instance.Preload();
        Display();
    }

    /// <summary>
    /// GameSocial settles its profile before it calls back, so the redrawn labels show the outcome.
    /// </summary>
    private void Report(string outcome)
    {
        Logs.Log(outcome);
        Display();
    }

    private void Display()
    {
        userId.Value = "UserID  : " + Social.UserId;
        userName.Value = "UserName: " + Social.UserName;
        userEmail.Value = "UserEmail: " + Social.UserEmail;
    }
}
