using Vantorel.Platform.Rooms;
using Vantorel.Platform.Rooms.Views;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>Runs alone, because there is one world to a process.</summary>
[CollectionDefinition(nameof(NetworkViewTests), DisableParallelization = true)]
[Collection(nameof(NetworkViewTests))]
public class NetworkViewTests : RoomTest
{
    private const string Ball = """
        NetworkView: {}
        TransformView: {}
        Gauge: {}
        """;

    private readonly List<Gauge> gauges = [];

    public NetworkViewTests()
    {
        World.Start(
            new()
            {
                Content = new MemoryContent { ["Ball.yaml"] = Ball },
                Assemblies = [typeof(RoomClient).Assembly, typeof(Gauge).Assembly],
            }
        );
        Gauge.Created = gauges.Add;
    }

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        World.Stop();
    }

    [Fact]
    public void A_spawned_object_follows_its_owner_also_for_a_late_joiner_and_goes_with_the_owner()
    {
        var (owner, early) = (Seated(Plain), Seated(Plain));
        var view = owner.Client.Spawn("Ball", new Vector2(-1, 0), data: ["red", 2]);
        view.Object.Position = new Vector2(2, 3);
        gauges[0].life = 2;
        Run(frames: 12);
        Seated(Plain);
        Run(frames: 40);

        Assert.Equal([true, false, false], gauges.Select(gauge => gauge.WasMineWhenCreated));
        Assert.All(gauges, gauge => Assert.Equal(2, gauge.life));
        Assert.All(gauges, gauge => Assert.True(Vector2.Distance(gauge.Object.Position, new(2, 3)) < 0.01f));
        Assert.Equal(["red", 2], gauges[2].Object.Require<NetworkView>().Data);

        early.Client.Spawn("Ball", Vector2.Zero);
        Run(frames: 1);
        gauges[3].Object.Destroy();
        Run(frames: 12);
        Assert.Equal([true, true, true, false, false, false], gauges.Select(gauge => gauge.Exists()));

        owner.Client.LeaveRoom();
        Run(frames: 1);
        Assert.DoesNotContain(gauges, gauge => gauge.Exists());
    }

    [Fact]
    public void Nothing_is_spawned_for_others_in_a_bet_room()
    {
        var owner = Seated(Bet);
        Seated(Bet);

        owner.Client.Spawn("Ball", Vector2.Zero);
        Run(frames: 1);

        Assert.Single(gauges);
    }

    private void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            CatchUp();
            World.Step();
        }
    }

    public sealed class Gauge : Component, IStreamed
    {
        public int life;

        public static Action<Gauge>? Created { get; set; }
        public bool WasMineWhenCreated { get; private set; }

        public void Exchange(ViewStream stream) => stream.Sync(ref life);

        protected override void OnCreate()
        {
            var view = Object.Require<NetworkView>();
            view.observed.AddRange([Object.Require<TransformView>(), this]);
            WasMineWhenCreated = view.IsMine;
            Created?.Invoke(this);
        }
    }
}
