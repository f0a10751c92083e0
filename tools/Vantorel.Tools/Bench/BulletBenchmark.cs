using System.Diagnostics;

namespace Vantorel.Tools.Bench;

/// <summary>
/// Times whole logic frames in which pooled bullets cross a field of 100 targets. A bullet that hits one, or leaves the
/// field, is switched off and fired anew from the bottom in the same frame, so their number stays the same.
/// </summary>
public sealed class BulletBenchmark : IBenchmark
{
    private const int FramesPerRound = 60;
    private const int Rounds = 15;
    private const float FieldEdge = 6.4f;

    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1.5);

    private static readonly MemoryContent content = new()
    {
        ["Physics.yaml"] = "!PhysicsSettings { meets: { PlayerBullet: Enemy } }",
        ["Shot.yaml"] = "{ layer: PlayerBullet, BenchShot: {}, Body: {}, CircleCollider: { radius: 0.06 } }",
        ["Field.yaml"] = """
            BenchGun: { shot: Shot }
            children:
              target${n}:
                each: n in 0..99
                layer: Enemy
                position: [=n % 10 * 0.7 - 3.15, =floor(n / 10) * 0.6]
                CircleCollider: { radius: 0.25 }
            """,
    };

    public string Name => "bullets";

    public IEnumerable<Figure> Measure(int seed)
    {
        var few = Run(2_000, seed);
        var many = Run(10_000, seed);
        yield return new("bullets_2000_ms", few.Milliseconds, AtMost: 0.5);
        yield return new("bullets_10000_ms", many.Milliseconds, AtMost: 2.5);
        yield return new("bullets_growth", many.Milliseconds / few.Milliseconds, AtMost: 6);
        yield return new("bullets_alloc_bytes", Math.Max(few.Bytes, many.Bytes), AtMost: 0);
        yield return new("bullets_10000_hits", many.Hits, AtLeast: 1);
    }

    /// <summary>All figures are per frame; the time is that of the median round.</summary>
    private static (double Milliseconds, double Bytes, double Hits) Run(int bullets, int seed)
    {
        World.Start(
            new()
            {
                Content = content,
                Assemblies = [typeof(BenchGun).Assembly],
                Seed = seed,
            }
        );
        var gun = Assets.Load<BenchGun>("Field").Copy();
        gun.Fill(bullets);
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < warmUp; )
            TimeRound();

        var rounds = new double[Rounds];
        var (bytes, hits) = (GC.GetAllocatedBytesForCurrentThread(), gun.Hits);
        for (var i = 0; i < Rounds; i++)
            rounds[i] = TimeRound();
        (bytes, hits) = (GC.GetAllocatedBytesForCurrentThread() - bytes, gun.Hits - hits);

        const double Frames = Rounds * FramesPerRound;
        return (rounds.Order().ElementAt(Rounds / 2), bytes / Frames, hits / Frames);
    }

    private static double TimeRound()
    {
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < FramesPerRound; frame++)
            World.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
    }

    public sealed class BenchGun : Component
    {
        public required BenchShot shot;

        private readonly Queue<BenchShot> pool = new();

        public long Hits { get; set; }

        public void Fill(int count)
        {
            pool.EnsureCapacity(count);
            for (var i = 0; i < count; i++)
                shot.Copy(StartAt(Rng.Range(-FieldEdge, 0))).Gun = this;
        }

        public void Recycle(BenchShot spent)
        {
            spent.Object.Active = false;
            pool.Enqueue(spent);
        }

        protected override void Update()
        {
            while (pool.TryDequeue(out var next))
            {
                next.Object.Position = StartAt(-FieldEdge);
                next.Object.Active = true;
            }
        }

        private static Vector2 StartAt(float y) => new(Rng.Range(-3.6f, 3.6f), y);
    }

    public sealed class BenchShot : Component
    {
        public required Body body;
        public float speed = 6;

        public BenchGun Gun { get; set; } = null!;

        protected override void FixedUpdate()
        {
            body.MoveBy(Vector2.Up * (speed * Time.Delta));
            if (Object.Position.Y > FieldEdge)
                Gun.Recycle(this);
        }

        protected override void OnTriggerEntered(Collider other)
        {
            Gun.Hits++;
            Gun.Recycle(this);
        }
    }
}
