namespace Vantorel.Engine.Tweening;

/// <summary>Something about a target that can be tweened: two numbers, or one in x.</summary>
public sealed class TweenProperty<TTarget>(Func<TTarget, Vector2> read, Action<TTarget, Vector2> write)
    where TTarget : class
{
    public TweenProperty(Func<TTarget, float> read, Action<TTarget, float> write)
        : this(target => new Vector2(read(target), 0), (target, value) => write(target, value.X)) { }

    internal Func<TTarget, Vector2> Read => read;

    internal Action<TTarget, Vector2> Write => write;

    public Tween To(TTarget target, float end, float seconds) => To(target, new Vector2(end, 0), seconds);

    public Tween To(TTarget target, Vector2 end, float seconds) => To(target, _ => end, seconds);

    /// <summary>To an end that depends on the value that it starts from.</summary>
    public Tween To(TTarget target, Func<Vector2, Vector2> endFrom, float seconds) =>
        new Change(this, target, endFrom, seconds);

    /// <summary>Swings out by <paramref name="punch"/> and settles back.</summary>
    /// <param name="vibrato">Swings a second; there is always one.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public Tween Punch(TTarget target, Vector2 punch, float seconds, int vibrato, float elasticity) =>
        new Disturbance(this, target, Wobbles.Punch(punch, (int)(vibrato * seconds), elasticity), seconds);

    /// <summary>Trembles about its value and ends on it.</summary>
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">Degrees by which a jolt may stray from the opposite of the one before.</param>
    public Tween Shake(TTarget target, Vector2 strength, float seconds, int vibrato, float randomness, bool fadeOut) =>
        new Disturbance(this, target, Wobbles.Shake(strength, (int)(vibrato * seconds), randomness, fadeOut), seconds);

    /// <summary>The same property, written in whole numbers only.</summary>
    public TweenProperty<TTarget> Snapped(bool snapping = true) =>
        snapping ? new(read, (target, value) => write(target, Vector2.Round(value))) : this;

    private sealed class Change(
        TweenProperty<TTarget> property,
        TTarget subject,
        Func<Vector2, Vector2> endFrom,
        float seconds
    ) : Tween(subject, seconds)
    {
        private Vector2 start;
        private Vector2 end;

        private protected override float Distance => Vector2.Distance(start, end);

        private protected override void Capture()
        {
            start = property.Read(subject);
            end = endFrom(start);
        }

        private protected override void Apply(float progress) =>
            property.Write(subject, Vector2.Lerp(start, end, progress));
    }

    private sealed class Disturbance : Tween
    {
        private readonly TweenProperty<TTarget> property;
        private readonly TTarget subject;
        private readonly Func<float, Vector2> offsetAt;
        private Vector2 rest;

        public Disturbance(
            TweenProperty<TTarget> property,
            TTarget subject,
            Func<float, Vector2> offsetAt,
            float seconds
        )
            : base(subject, seconds) =>
            (this.property, this.subject, this.offsetAt, Ease) = (property, subject, offsetAt, Ease.Linear);

        private protected override void Capture() => rest = property.Read(subject);

        private protected override void Apply(float progress) =>
            property.Write(subject, progress is > 0 and < 1 ? rest + offsetAt(progress) : rest);
    }
}
