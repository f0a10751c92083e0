namespace Vantorel.Server.Tests;

public class SettingsTests
{
    /// <summary>A rate of nothing would turn every sender away for ever; a burst below the rate would never fill.</summary>
    [Theory]
    [InlineData("Address", "0", "0", false)]
    [InlineData("Account", "4", "3", false)]
    [InlineData("Uploads", "4", "4", true)]
    public async Task A_request_rate_needs_a_steady_rate_and_a_burst_no_smaller(
        string rate,
        string perSecond,
        string burst,
        bool starts
    )
    {
        var folder = Directory.CreateTempSubdirectory("vantorel-").FullName;
        var options = new GameServerOptions
        {
            DatabasePath = Path.Combine(folder, "server.db"),
            Settings = new Dictionary<string, string>
            {
                [$"Limits:{rate}:PerSecond"] = perSecond,
                [$"Limits:{rate}:Burst"] = burst,
            },
        };
        try
        {
            if (starts)
                await (await GameServer.StartAsync(options)).DisposeAsync();
            else
                Assert.Contains(
                    "Limits:Address, Account and Uploads",
                    (await Assert.ThrowsAsync<InvalidOperationException>(() => GameServer.StartAsync(options))).Message
                );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
