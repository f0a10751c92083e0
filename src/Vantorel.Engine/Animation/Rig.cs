namespace Vantorel.Engine.Animation;

/// <summary>
/// Shows a drawing part by part, and plays its clips on two tracks whose motions add up: usually an idle loop on
/// track 0 and an attack on track 1. A clip that the data lacks is played as an empty one of length 0.
/// </summary>
public class Rig : Renderer, ITintable
{
    public const int TrackCount = 2;
    public const float DefaultMix = 0.1f;

    private readonly Playback?[] tracks = new Playback?[TrackCount];

    public RigData? data;

    /// <summary>What track 0 plays at first.</summary>
    public string clip = "idle";
    public bool loop = true;
    public float timeScale = 1;

    /// <summary>Keeps moving while the game is paused.</summary>
    public bool realTime;
    public Color color = Color.White;

    /// <summary>The names of parts that are not shown.</summary>
    public List<string> hidden = [];

    public event Action<Playback>? Started;

    /// <summary>Raised at a clip's end, and at the end of every round of a loop.</summary>
    public event Action<Playback>? Completed;

    /// <summary>Raised with the name of an event of the clip.</summary>
    public event Action<Playback, string>? EventFired;

    Color ITintable.Tint
    {
        get => color;
        set => color = value;
    }

    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <inheritdoc cref="Paint.Flash"/>
    public float Flash { get; set; }

    /// <summary>The name of the clip on track 0; null when there is none.</summary>
    public string? AnimationName => tracks[0]?.Name;

    public Playback? Current(int track) => tracks[track];

    /// <inheritdoc cref="RigData.LengthOf"/>
    public float LengthOf(string? name) => data?.LengthOf(name) ?? 0;

    /// <summary>Changes the drawing and the clips, and starts afresh with <see cref="clip"/>.</summary>
    public void SetData(RigData? other)
    {
        data = other;
        ClearTracks();
        SetAnimation(0, clip, loop);
    }

    /// <summary>Plays a clip now, in place of whatever the track was playing or had queued.</summary>
    public Playback SetAnimation(int track, string? name, bool loop) => Begin(new(track, name ?? "", Find(name), loop));

    /// <summary>Queues a clip for the end of the track's last one, or for so many seconds after that one's start.</summary>
    public Playback AddAnimation(int track, string? name, bool loop, float delay = 0)
    {
        var queued = new Playback(track, name ?? "", Find(name), loop) { Delay = delay };
        if (tracks[track] is not { } last)
            return Begin(queued);
        while (last.Next is not null)
            last = last.Next;
        return last.Next = queued;
    }

    /// <summary>Lets the track's pose fade to rest over so many seconds.</summary>
    public Playback SetEmptyAnimation(int track, float mix) =>
        Begin(new(track, "", RigClip.Empty, false) { Mix = mix });

    public void ClearTrack(int track) => tracks[track] = null;

    public void ClearTracks() => Array.Clear(tracks);

    /// <summary>
    /// Takes a point of the drawing at rest to where the part has moved it, both around this object. A part that the
    /// drawing lacks is moved by the clips all the same, about the drawing's pivot.
    /// </summary>
    public Matrix3x2 MotionOf(string partName)
    {
        if (data is null)
            return Matrix3x2.Identity;

        var part = data.PartNamed(partName);
        return Carried(part, PoseOf(part)) * PoseOf(data.Whole).About(Vector2.Zero);
    }

    /// <summary>How opaque the part is drawn now, counting the whole rig's fade and its colour.</summary>
    public float AlphaOf(string partName) =>
        data is null ? color.A : color.A * PoseOf(data.Whole).Alpha * PoseOf(data.PartNamed(partName)).Alpha;

    public override void Draw(DrawList list)
    {
        if (data is null)
            return;

        var whole = PoseOf(data.Whole);
        var toWorld = whole.About(Vector2.Zero) * Object.LocalToWorld;
        foreach (var part in data.Parts)
        {
            if (hidden.Contains(part.Name))
                continue;

            var pose = PoseOf(part);
            var tint = color.WithAlpha(color.A * whole.Alpha * pose.Alpha);
            list.AddSprite(
                part.Sprite,
                Matrix3x2.CreateTranslation(part.Pivot) * Carried(part, pose) * toWorld,
                new(tint, Flash: Flash + whole.Flash + pose.Flash)
            );
        }
    }

    protected override void OnCreate()
    {
        if (tracks[0] is null && data is not null && data.Has(clip))
            SetAnimation(0, clip, loop);
    }

    protected override void Update()
    {
        var seconds = (realTime ? Time.RealDelta : Time.Delta) * timeScale;
        for (var track = 0; track < TrackCount && seconds > 0; track++)
        {
            if (tracks[track] is { } playback)
                Advance(playback, seconds);
        }
    }

    private RigClip Find(string? name) => data?.ClipNamed(name) ?? RigClip.Empty;

    private Playback Begin(Playback playback)
    {
        // Only one pose is mixed from, however fast clips replace each other.
        playback.Previous = tracks[playback.Track];
        playback.Previous?.Previous = null;
        tracks[playback.Track] = playback;
        Started?.Invoke(playback);
        return playback;
    }

    private void Advance(Playback playback, float seconds)
    {
        var before = playback.Elapsed;
        var ended = playback.Advance(seconds);
        foreach (var (name, share) in playback.Clip.events)
        {
            if (playback.Passed(share, before))
                EventFired?.Invoke(playback, name);
        }

        if (ended)
        {
            Completed?.Invoke(playback);
        }

        // A listener may have put something else on the track, which drops the queue.
        if (tracks[playback.Track] != playback || playback.Next is not { } next)
            return;
        var isOver = ended || (playback.IsComplete && !playback.Repeats);
        if (next.Delay > 0 ? playback.Elapsed + Time.Tolerance >= next.Delay : isOver)
            Begin(next);
    }

    private PartPose PoseOf(RigPart part)
    {
        var pose = PartPose.Rest;
        foreach (var playback in tracks)
        {
            if (playback is not null)
                pose = pose.With(playback.PoseOf(part));
        }

        return pose;
    }

    private Matrix3x2 Carried(RigPart part, in PartPose pose) =>
        part.Parent is { } parent ? pose.About(part.Pivot) * Carried(parent, PoseOf(parent)) : pose.About(part.Pivot);
}
