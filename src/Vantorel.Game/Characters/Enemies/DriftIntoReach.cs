using Vantorel.Match;

namespace Vantorel.Characters.Enemies;

/// <summary>
/// Brings an enemy that rests beside, above or as low as the ship back into the field, so that no wave is held open by
/// one the ship cannot shoot. One of the last few of a wave that goes unhit for a while comes over to the ship's side
/// and down within reach of its guns, wherever the ship keeps; so does the whole wave when none of it has been hit for
/// longer, as when the ship stands still or hides in a corner. It drifts only between moves, and only while it is not
/// frozen.
/// </summary>
public sealed class DriftIntoReach : Component
{
    /// <summary>How far from the middle of the field, across, an enemy may rest.</summary>
    public float halfWidth = 3.2f;

    /// <summary>The highest an enemy may rest.</summary>
    public float top = 5.6f;

    /// <summary>The lowest an enemy may rest: below it, the ship could no longer fly beneath it to shoot.</summary>
    public float bottom = -4.5f;

    /// <summary>In units a second.</summary>
    public float speed = 1.2f;

    /// <summary>A wave with this many enemies left, or fewer, and none still to come, is down to its stragglers.</summary>
    public int lastFew = 3;

    /// <summary>How long a straggler may go unhit where it is before it comes to the ship.</summary>
    public float graceSeconds = 3;

    /// <summary>How long a whole wave may go without a hit before all of it comes to the ship.</summary>
    public float quietSeconds = 5;

    /// <summary>A straggler crosses faster than it sinks, so that it is soon in the ship's line of fire.</summary>
    public float acrossSpeed = 2;

    public float downSpeed = 1.5f;

    /// <summary>How far above the ship a straggler comes to rest: near enough for any gun, far enough to be dodged.</summary>
    public float aboveShip = 3.5f;

    private FreezableMove? mover;
    private CharacterBase? owner;
    private float unhitSeconds;

    protected override void OnCreate()
    {
        mover = Object.Get<FreezableMove>();
        owner = Object.Get<CharacterBase>();
        if (owner is not null)
            owner.OnTakeHit += _ => Hit();
    }

    protected override void OnEnabled() => unhitSeconds = 0;

    protected override void Update()
    {
        var loader = Game.Optional?.gameLoader;
        var inWave = InWave(loader);
        unhitSeconds = inWave ? unhitSeconds + Time.Delta : 0;
        var drifting =
            inWave
            && (
                loader!.Enemies.Count <= lastFew && unhitSeconds > graceSeconds
                || Time.Now - loader.QuietSince > quietSeconds
            );
        if (mover is null || (mover.IsMoving() && !mover.IsStranded) || mover.IsFrozen || Tweens.IsTweening(Object))
            return;

        var at = Object.Position;
        if (drifting && loader!.Player is { } ship)
        {
            var goal = Within(ship.Object.Position + new Vector2(0, aboveShip));
            Object.Position = new(
                Toward(at.X, goal.X, acrossSpeed * Time.Delta),
                Toward(at.Y, goal.Y, downSpeed * Time.Delta)
            );
            return;
        }

        var within = Within(at);
        if (within != at)
            Object.Position = Step(at, within, speed * Time.Delta);
    }

    /// <summary>The nearest point within reach.</summary>
    internal Vector2 Within(Vector2 at) => new(Math.Clamp(at.X, -halfWidth, halfWidth), Math.Clamp(at.Y, bottom, top));

    /// <summary>
    /// Whether this enemy belongs to a wave that has all come in. A duel is a race through the same waves, against a
    /// rival whose waves are not drawn here, so there the waves keep to their own paths and a pilot who idles falls
    /// behind.
    /// </summary>
    private bool InWave(GameLoader? loader) =>
        loader is { IsLoadingWave: false }
        && PrefData.ModePlay != ModePlay.PVP
        && owner is EnemyBase enemy
        && loader.Enemies.Contains(enemy);

    private void Hit()
    {
        unhitSeconds = 0;
        Game.Optional?.gameLoader.QuietSince = Time.Now;
    }

    private static float Toward(float from, float to, float length) =>
        Math.Abs(to - from) <= length ? to : from + MathF.CopySign(length, to - from);

    private static Vector2 Step(Vector2 from, Vector2 to, float length)
    {
        var way = to - from;
        var distance = way.Length();
        return distance <= length ? to : from + way / distance * length;
    }
}
