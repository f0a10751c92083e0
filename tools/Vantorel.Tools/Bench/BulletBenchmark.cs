using System.Diagnostics;

namespace Vantorel.Tools.Bench;

/// <summary>
/// Times whole logic frames in which pooled bullets cross a field of 100 targets. A bullet that hits one, or leaves the
/// field, is switched off and fired anew from the bottom in the same frame, so their number stays the same. Each round
/// of the engine is followed by one of <see cref="BulletFloor"/>, which does the same work the plain fast way, and the
/// figure that counts is how many times as long the engine takes: the two share whatever else the machine is doing.
/// </summary>
public sealed class BulletBenchmark : IBenchmark
{
    internal const float Speed = 6;

    private const int FramesPerRound = 60;
    private const int Rounds = 15;
    private const float FieldEdge = 6.4f;
    private const float FieldSpread = 3.6f;
    private const float ShotRadius = 0.06f;
    private const float TargetRadius = 0.25f;

    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1.5);

    private static readonly MemoryContent content = new()
    {
        ["Physics.yaml"] = "!PhysicsSettings { meets: { PlayerBullet: Enemy } }",
        ["Shot.yaml"] = FormattableString.Invariant(
            $"{{ layer: PlayerBullet, BenchShot: {{}}, Body: {{}}, CircleCollider: {{ radius: {ShotRadius} }} }}"
        ),
        ["Field.yaml"] = FormattableString.Invariant(
            $$"""
            BenchGun: { shot: Shot }
            children:
              target${n}:
                each: n in 0..99
                layer: Enemy
                position: [=n % 10 * 0.7 - 3.15, =floor(n / 10) * 0.6]
                CircleCollider: { radius: {{TargetRadius}} }
            """
        ),
    };

    public string Name => "bullets";

    public IEnumerable<Figure> Measure(int seed)
    {
        var runs = new[] { 2_000, 10_000, 50_000 }
            .Select(bullets => (Bullets: bullets, Run: Run(bullets, seed)))
            .ToList();
        foreach (var (bullets, run) in runs)
            yield return new($"bullets_floor_ratio_{bullets}", run.Ratio, AtMost: 8);
        foreach (var (bullets, run) in runs.Where(each => each.Bullets <= 10_000))
            yield return new($"bullets_{bullets}_ms", run.Milliseconds, AtMost: bullets == 2_000 ? 0.5 : 2.5);
        yield return new("bullets_alloc_bytes", runs.Max(each => each.Run.Bytes), AtMost: 0);
        yield return new("bullets_10000_hits", runs[1].Run.Hits, AtLeast: 1);
    }

    /// <summary>
    /// All figures are per frame of the engine: the time is that of the median round, and the ratio the median of the
    /// rounds' ratios to the floor's round that followed them.
    /// </summary>
    private static (double Ratio, double Milliseconds, double Bytes, double Hits) Run(int bullets, int seed)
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
        var targets = gun.Object.Children.Select(target => target.Position).ToArray();
        var floor = new BulletFloor(bullets, targets, ShotRadius + TargetRadius, FieldEdge, FieldSpread, seed);
        Action floorStep = () => floor.Step(Time.FrameSeconds);
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < warmUp; )
            (_, _) = (TimeRound(World.Step), TimeRound(floorStep));

        var (engine, ratios) = (new double[Rounds], new double[Rounds]);
        var (bytes, hits, floorHits) = (0L, gun.Hits, floor.Hits);
        for (var i = 0; i < Rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine[i] = TimeRound(World.Step);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            ratios[i] = engine[i] / TimeRound(floorStep);
        }

        const double Frames = Rounds * FramesPerRound;
        (hits, floorHits) = (gun.Hits - hits, floor.Hits - floorHits);
        // Both fire at random across the same field, so the hits may differ by chance but not by much.
        if (Math.Abs(hits - floorHits) > 0.2 * Math.Max(hits, floorHits))
            throw new InvalidOperationException($"The floor hit {floorHits} times where the engine hit {hits}.");
        return (Median(ratios), Median(engine), bytes / Frames, hits / Frames);
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

    private static double TimeRound(Action step)
    {
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < FramesPerRound; frame++)
            step();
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

        private static Vector2 StartAt(float y) => new(Rng.Range(-FieldSpread, FieldSpread), y);
    }

    public sealed class BenchShot : Component
    {
        public required Body body;
        public float speed = Speed;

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
