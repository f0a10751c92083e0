using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vantorel.Server.Tests;

public class StandaloneTests
{
    [Theory]
    [InlineData("busy", "another program already listens at http://127.0.0.1:{0}; start the server at another port")]
    [InlineData("every address", "set PublicAddress")]
    public async Task A_start_that_the_operator_can_mend_says_how_in_one_line(string what, string said)
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var urls = what == "busy" ? $"http://127.0.0.1:{port}" : "http://0.0.0.0:0";
        var folder = Directory.CreateTempSubdirectory("vantorel-").FullName;
        try
        {
            var (status, output, errors) = await RunAsync(
                "--Urls",
                urls,
                "--Database",
                Path.Combine(folder, "server.db"),
                "--Logging:LogLevel:Default",
                "Warning"
            );

            Assert.Equal(1, status);
            Assert.Equal("", output);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("error: ", line);
            Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, said, port), line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<(int Status, string Output, string Errors)> RunAsync(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { typeof(GameServer).Assembly.Location },
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        using var server = Process.Start(start)!;
        var (output, errors) = (server.StandardOutput.ReadToEndAsync(), server.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            server.Kill();
            throw;
        }
        return (server.ExitCode, await output, await errors);
    }
}
