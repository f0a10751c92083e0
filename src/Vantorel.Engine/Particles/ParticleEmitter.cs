namespace Vantorel.Engine.Particles;

/// <summary>What becomes of an effect's object once its last particle is gone.</summary>
public enum EffectEnd
{
    Stay,
    Deactivate,
    Destroy,
}

/// <summary>
/// Sparks, smoke and flames. An effect is the emitters of one object and those below it, and any of them plays or
/// stops the whole. A frame only notes when and where particles were born; where each is now follows from its age,
/// and is worked out when it is drawn, so an effect that nobody sees costs next to nothing.
/// </summary>
public class ParticleEmitter : Renderer
{
    private Queue<Birth>? births;
    private double clock;
    private double startedAt;
    private int burstsMade;
    private long streamed;
    private Vector2? lastPosition;
    private bool awaitsEnd;

    public required Sprite sprite;
    public Blend blend = Blend.Additive;

    /// <summary>Particles at the start, and at the start of each round of a loop.</summary>
    public int burst;

    /// <summary>Particles a second, for <see cref="duration"/> or as long as it loops.</summary>
    public float rate;
    public float delay;
    public float duration;
    public bool loop;

    /// <summary>A loop begins as if it had been running for a particle's life.</summary>
    public bool prewarm;
    public bool playOnEnable = true;

    /// <summary>Keeps going while the game is paused.</summary>
    public bool realTime;

    /// <summary>Particles stay behind when the object moves.</summary>
    public bool worldSpace;
    public EffectEnd whenDone;

    /// <summary>Degrees counter-clockwise from the object's up.</summary>
    public float direction;

    /// <summary>The width of the fan around the direction, in degrees.</summary>
    public float spread = 360;

    /// <summary>How far out along its direction a particle starts.</summary>
    public Interval radius;

    /// <summary>The size of the rectangle in which it starts.</summary>
    public Vector2 box;
    public Interval life = 0.5f;
    public Interval speed;

    /// <summary>How quickly it slows: it gets as far as its speed divided by this.</summary>
    public float drag;
    public Vector2 gravity;

    /// <summary>The sprite's width, in world units.</summary>
    public Interval size = 0.2f;

    /// <summary>Multiplies the size over its life.</summary>
    public Keyframes? grow;

    /// <summary>Its up points the way it was sent.</summary>
    public bool align;

    /// <summary>Lengthens it by what it travels in so many seconds.</summary>
    public float stretch;
    public Interval rotation;

    /// <summary>Degrees a second.</summary>
    public Interval spin;
    public ColorRamp? color;

    /// <summary>Multiplies the colour's alpha over its life.</summary>
    public Keyframes? alpha;
    public Color tint = Color.White;

    public bool IsEmitting { get; private set; }

    /// <summary>Some emitter of the effect is emitting or has particles out.</summary>
    public bool IsPlaying => Largest(Object, static emitter => emitter.IsBusy ? 1 : 0) > 0;

    /// <summary>Seconds from the effect's start until its last particle is gone, taking one round of a loop.</summary>
    public float Length => Largest(Object, static emitter => emitter.delay + emitter.duration + emitter.life.Max);

    private bool IsBusy => IsEmitting || births is { Count: > 0 };

    /// <summary>Starts the effect from its beginning. A loop that is running just goes on.</summary>
    public void Play() => ForEach(Object, static emitter => emitter.Begin());

    /// <summary>Ends the effect's emission. The particles that are out live on, unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        ForEach(Object, static emitter => emitter.IsEmitting = false);
        if (clear)
            Clear();
    }

    public void Clear() => ForEach(Object, static emitter => emitter.births?.Clear());

    public override void Draw(DrawList list)
    {
        if (births is not { Count: > 0 })
            return;

        var scale = MathF.Sqrt(MathF.Abs(Object.LocalToWorld.GetDeterminant()));
        var zoom = scale * size.Max * (grow?.Max ?? 1) / sprite.Bounds.Size.X;
        foreach (var birth in births)
        {
            var space = worldSpace ? birth.Pose : Object.LocalToWorld;
            for (var i = 0; i < birth.Count; i++)
                DrawParticle(list, birth, i, space, zoom);
        }
    }

    protected override void OnEnabled()
    {
        if (playOnEnable)
            Begin();
    }

    protected override void OnDisabled()
    {
        IsEmitting = awaitsEnd = false;
        births?.Clear();
    }

    protected override void LateUpdate()
    {
        if (!IsBusy && !awaitsEnd)
            return;

        var delta = realTime ? Time.RealDelta : Time.Delta;
        clock += delta;
        while (births is not null && births.TryPeek(out var oldest) && clock - oldest.Time >= life.Max)
            births.Dequeue();
        if (IsEmitting)
            Emit(delta);
        if (awaitsEnd && !IsPlaying)
            End();
    }

    private static void ForEach(SceneObject sceneObject, Action<ParticleEmitter> action)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is ParticleEmitter emitter)
                action(emitter);
        }

        for (var child = sceneObject.FirstChild; child is not null; child = child.NextSibling)
            ForEach(child, action);
    }

    private static float Largest(SceneObject sceneObject, Func<ParticleEmitter, float> measure)
    {
        var largest = 0f;
        foreach (var component in sceneObject.Components)
        {
            if (component is ParticleEmitter emitter)
                largest = MathF.Max(largest, measure(emitter));
        }

        for (var child = sceneObject.FirstChild; child is not null; child = child.NextSibling)
            largest = MathF.Max(largest, Largest(child, measure));
        return largest;
    }

    private void Begin()
    {
        if (!IsActiveAndEnabled || (loop && IsEmitting))
            return;

        IsEmitting = true;
        awaitsEnd = whenDone != EffectEnd.Stay;
        startedAt = clock + delay - (loop && prewarm ? life.Max : 0);
        (burstsMade, streamed, lastPosition) = (0, 0, null);
    }

    private void Emit(float delta)
    {
        var age = clock - startedAt;
        if (age < 0)
            return;

        var pose = Object.LocalToWorld;
        var position = pose.Translation;
        var burstsDue = loop && duration > 0 ? 1 + (int)(age / duration) : 1;
        for (; burst > 0 && burstsMade < burstsDue; burstsMade++)
            Add(startedAt + burstsMade * duration, burst, pose);

        // Each particle of a stream starts where the object was at its moment, so a fast trail has no gaps.
        for (var due = (loop ? age : Math.Min(age, duration)) * rate; streamed < due; streamed++)
        {
            var time = startedAt + streamed / (double)rate;
            var back = Numbers.InverseLerp(0, delta, (float)(clock - time));
            pose.Translation = Vector2.Lerp(position, lastPosition ?? position, back);
            Add(time, 1, pose);
        }

        lastPosition = position;
        IsEmitting = loop || age < duration;
    }

    private void Add(double time, int count, in Matrix3x2 pose) =>
        (births ??= new()).Enqueue(new(time, count, Rng.Cosmetic.Range(0, int.MaxValue), pose));

    private void End()
    {
        awaitsEnd = false;
        if (whenDone == EffectEnd.Destroy)
            Object.Destroy();
        else
            Object.Active = false;
    }

    private void DrawParticle(DrawList list, in Birth birth, int index, in Matrix3x2 space, float zoom)
    {
        var dice = new Dice(birth.Seed + index);
        var age = (float)(clock - birth.Time);
        var share = age / life.At(dice.Next());
        if (!(share < 1))
            return;

        // Each particle of a burst has its own slice of the fan, so that no burst comes out lopsided.
        var heading = direction + spread * ((index + dice.Next()) / birth.Count - 0.5f);
        var launch = speed.At(dice.Next());
        var slowed = MathF.Exp(-drag * age);
        var distance = radius.At(dice.Next()) + launch * (drag > 0 ? (1 - slowed) / drag : age);
        var start = box * new Vector2(dice.Centered(), dice.Centered());
        var position = start + Vector2.UnitY.Rotated(heading) * distance + gravity * (age * age / 2);

        var width = size.At(dice.Next()) * (grow?.At(share) ?? 1);
        var scale = new Vector2(width / sprite.Bounds.Size.X);
        scale.Y += stretch * MathF.Abs(launch) * slowed / sprite.Bounds.Size.Y;
        var turn = (align || stretch > 0 ? heading : 0) + rotation.At(dice.Next()) + spin.At(dice.Next()) * age;
        var pose = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(turn));
        pose.Translation = position;

        var shade = tint * (color?.At(share) ?? Color.White);
        var paint = new Paint(shade.WithAlpha(shade.A * (alpha?.At(share) ?? 1)), blend);
        list.AddPatch(sprite, DrawList.Whole, sprite.Bounds, pose * space, paint, zoom);
    }

    /// <summary>Some particles that were born together.</summary>
    private readonly record struct Birth(double Time, int Count, int Seed, Matrix3x2 Pose);
}
