using Vantorel.Platform.Web;
using Vantorel.Tools.Playing;

namespace Vantorel.Tests.Scripts;

/// <summary>A world started without a scene, as a staged picture or a profile being made, has no server to wait for.</summary>
public sealed class EmptyWorldTests
{
    [Fact]
    public async Task A_request_in_an_empty_world_fails_at_once_rather_than_waiting_for_a_server()
    {
        using var run = new GameRun(new RunOptions());
        run.StartEmpty();

        var answer = await Http.Get("/api/remote-config").WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal("This run has no game server", answer.Error);
    }
}
