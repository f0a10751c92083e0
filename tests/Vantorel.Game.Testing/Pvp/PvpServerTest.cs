using Vantorel.Platform;
using Vantorel.Server;
using Vantorel.Services.Cloud;

namespace Vantorel.Tests.Pvp;

/// <summary>A signed-in game against a real server that keeps the test's calendar.</summary>
public abstract class PvpServerTest : GameTest, IAsyncLifetime
{
    protected GameServer Server { get; private set; } = null!;

    /// <summary>The remote values that the server hands out.</summary>
    protected virtual Dictionary<string, string> RemoteValues { get; } = [];

    /// <summary>The server's own settings that differ from its defaults.</summary>
    protected virtual Dictionary<string, string> ServerSettings { get; } = [];

    public async Task InitializeAsync()
    {
        Server = await GameServer.StartAsync(
            new()
            {
                DatabasePath = Path.Combine(DataFolder, "server.db"),
                Clock = Calendar,
                DeveloperDevices = [Device.Id],
                RemoteValues = RemoteValues,
                Settings = ServerSettings,
            }
        );
        Restart(Server.Address);
        var signedIn = false;
        GameCenter.Instance.Login(() => signedIn = true, null);
        Until(() => signedIn, seconds: 5);

        // As the profile of a signed-in player has it.
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with
        {
            uid = GameCenter.Instance.GetUserId(),
            n = "Pilot",
        };
    }

    public async Task DisposeAsync()
    {
        World.Stop();
        await Server.DisposeAsync();
    }

    /// <summary>
    /// The forms that the game has sent to a path of the server so far, in the order they left, each as
    /// "{field:value,...}". The game notes each request as it leaves only on a developer's device: switch the logs on
    /// first.
    /// </summary>
    protected List<string> Sent(string path)
    {
        var leaving = $"Start Post to url={path}, data=";
        return
        [
            .. from entry in Logged
            let at = entry.Message.IndexOf(leaving, StringComparison.Ordinal)
            where at >= 0
            select entry.Message[(at + leaving.Length)..],
        ];
    }

    /// <summary>Runs frames until the condition holds, and fails after so many seconds of game time.</summary>
    protected static void Until(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            if (condition())
                return;
            Step();
        }

        Assert.True(condition(), $"Not within {seconds} seconds");
    }
}
