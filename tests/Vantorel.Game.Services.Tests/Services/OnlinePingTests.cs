using Vantorel.Protocol;

namespace Vantorel.Tests.Services;

public sealed class OnlinePingTests : ServicesTest
{
    [Fact]
    public void The_device_tells_the_server_every_five_minutes_that_it_is_online_even_while_the_game_is_paused()
    {
        using var server = new FakeServer("""{"data":{}}""");
        Restart(server.Address);
        Assets.Load<SceneObject>("Game/Managers/PingSeverListener").Copy();
        Time.Scale = 0;

        World.Run(299);
        Settle();
        Assert.Equal(0, Pings());
        World.Run(2);
        StepUntil(() => Pings() == 1);
        World.Run(300);
        StepUntil(() => Pings() == 2);

        int Pings() => server.Requests.Count(request => request.Path == ApiPaths.PlayerCheck);
    }
}
