using Vantorel.Match.Records;

namespace Vantorel.Match.Warnings;

/// <summary>
/// Marks where the enemies of a wave will come in, at the edge of the view: entries close to each other share a
/// marker, which lights up before the first of them.
/// </summary>
public sealed class EnemyWarning : Component
{
    private const int MarkerPool = 8;
    private const float LateEntry = 30;

    /// <summary>How close two entries must be, on each axis, to share a marker.</summary>
    public Vector2 offset;

    /// <summary>How far inside the view's edges the markers sit.</summary>
    public Vector2 padding;
    public required WarningEffect warningTemplate;

    private readonly List<GroupMoveData> group = new(MarkerPool);

    public IReadOnlyList<GroupMoveData> Groups => group;

    public static Vector2 ClampToLimit(Limit limit, Vector2 position) =>
        new(Math.Clamp(position.X, limit.Left, limit.Right), Math.Clamp(position.Y, limit.Bottom, limit.Top));

    /// <summary>Where and when the enemies of these records come in; an enemy that appears in place gives none.</summary>
    public IEnumerable<MoveData> GetMoveDatas(EnemyData?[] datas)
    {
        var camera = Camera.Main;
        var (centre, half) = (camera.Object.Position, camera.HalfSize);
        var limit = new Limit(
            centre.X - half.X + padding.X,
            centre.X + half.X - padding.X,
            centre.Y + half.Y - padding.Y,
            centre.Y - half.Y + padding.Y
        );

        foreach (var data in datas)
        {
            if (data?.moveData is not { } move || (!move.loopPath && move.isNewAppear != 0))
                continue;
            if (move.totalPaths is not [var first, ..])
                continue;

            var entry = ClampToLimit(limit, first);
            if (entry.LengthSquared() >= 1e-10f)
                yield return new(move.delayTimeStart, entry);
        }
    }

    public void OnWaveLoaded(EnemyData?[]? datas)
    {
        if (datas is not [_, ..])
            return;

        group.Clear();
        foreach (var entry in GetMoveDatas(datas))
        {
            var joined = group.Find(each =>
                MathF.Abs(each.Center.X - entry.Position.X) <= offset.X
                && MathF.Abs(each.Center.Y - entry.Position.Y) <= offset.Y
            );
            if (joined is null)
                group.Add(joined = new());
            joined.Add(entry);
        }

        foreach (var each in group)
            warningTemplate.Spawn(each.Center).Play(each.GetMinDelayTime());
    }

    protected override void OnStarted()
    {
        warningTemplate.CreatePool(MarkerPool);
        EventDispatcher.Instance.AddListener<EventKey.OnWaveLoaded>(OnWaveLoaded);
    }

    protected override void OnDestroyed()
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener<EventKey.OnWaveLoaded>(OnWaveLoaded);
    }

    private void OnWaveLoaded(EventKey.OnWaveLoaded loaded) => OnWaveLoaded(loaded.Datas);

    public readonly record struct MoveData(float DelayTime, Vector2 Position);

    public readonly record struct Limit(float Left, float Right, float Top, float Bottom);

    /// <summary>Entries that share a marker, which stands at their mean.</summary>
    public sealed class GroupMoveData
    {
        private readonly List<MoveData> datas = new(MarkerPool);

        public IReadOnlyList<MoveData> Datas => datas;
        public Vector2 Center { get; private set; }

        public void Add(MoveData entry)
        {
            datas.Add(entry);
            var sum = Vector2.Zero;
            foreach (var each in datas)
                sum += each.Position;
            Center = sum / datas.Count;
        }

        /// <summary>The earliest entry; one meant for half a minute or later is a mistake, and waits no more than a second.</summary>
        public float GetMinDelayTime()
        {
            var earliest = datas.Count == 0 ? -1 : datas.Min(static each => each.DelayTime);
            var first = datas.Count == 0 ? -1 : datas[0].DelayTime;
            if (first < LateEntry)
                return earliest;

            Logs.LogError(FormattableString.Invariant($"datas count {datas.Count}, first delay {first}"));
            return Math.Min(1, earliest);
        }
    }
}
