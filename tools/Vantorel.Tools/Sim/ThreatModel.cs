using Vantorel.Characters.Bosses;

namespace Vantorel.Tools.Sim;

/// <summary>
/// What the autopilot keeps clear of, and how it weighs a place to fly to: the shots and bodies near the ship with
/// the way each is going, the bosses' beams from the moment their warning line shows, and the pickups that it shuns.
/// A place costs the more the nearer it lies to them over the next moments, and the further it lies from the goal.
/// </summary>
internal sealed class ThreatModel
{
    private const int MostSeen = 96;
    private const float Lookout = 2.4f;

    /// <summary>How close a shot may come before the ship gives way, and how much more than the goal that counts.</summary>
    private const float KeepOut = 0.75f;
    private const float DangerWeight = 40;

    /// <summary>
    /// Nearer than this a shot is about to strike the cockpit, which counts far more than passing close: between two
    /// close lines of shots the ship keeps to the gap rather than under either line.
    /// </summary>
    private const float StrikeReach = 0.3f;
    private const float StrikeWeight = 60;

    private static readonly LayerMask harmful = LayerMask.Of("EnemyBullet", "Enemy");

    /// <summary>
    /// The steps the ship weighs, besides standing still: the short ones settle it in a narrow gap between two lines of
    /// shots, where a step of a third of a unit would carry it from one line to the other.
    /// </summary>
    private static readonly float[] reaches = [0.1f, 0.3f, 0.6f, 1.1f];

    /// <summary>The moments ahead at which a place is judged, in seconds, and how much each counts.</summary>
    private static readonly (float seconds, float weight)[] foresights =
    [
        (0, 1),
        (0.12f, 0.85f),
        (0.25f, 0.65f),
        (0.4f, 0.4f),
    ];

    /// <summary>A beam is judged further ahead, since it cannot be crossed once it burns.</summary>
    private static readonly (float seconds, float weight)[] beamForesights =
    [
        (0, 1),
        (0.15f, 0.9f),
        (0.3f, 0.8f),
        (0.5f, 0.6f),
        (0.75f, 0.4f),
        (1, 0.25f),
    ];

    private readonly Collider[] seen = new Collider[MostSeen];
    private readonly Dictionary<Collider, Vector2> lastSeenAt = [];
    private readonly Dictionary<Collider, Vector2> seenAt = [];
    private readonly Dictionary<BossLaser, (float Turn, float LitAt)> watchedLasers = [];
    private readonly List<BossLaser> gone = [];
    private readonly List<Beam> beams = [];
    private readonly List<Shunned> shunned = [];

    /// <summary>Whether any pickup is shunned in this frame.</summary>
    public bool ShunsAny => shunned.Count > 0;

    /// <summary>Forgets what an earlier flight saw, which would otherwise steer this one.</summary>
    public void Forget()
    {
        lastSeenAt.Clear();
        seenAt.Clear();
        watchedLasers.Clear();
    }

    /// <summary>Notes where each harmful thing in reach is, and so how fast it comes.</summary>
    public void Look(Vector2 at)
    {
        lastSeenAt.Clear();
        foreach (var (collider, place) in seenAt)
            lastSeenAt[collider] = place;
        seenAt.Clear();

        var count = Overlaps.Circle(at, Lookout, harmful, seen);
        for (var index = 0; index < count; index++)
            seenAt[seen[index]] = seen[index].Object.Position;

        // A beam is watched from the moment its warning line shows, and a turning one where it is turning to. Until it
        // burns, the line may be crossed.
        beams.Clear();
        gone.Clear();
        gone.AddRange(watchedLasers.Keys);
        foreach (var laser in Scenes.FindAll<BossLaser>())
        {
            if (!laser.Object.ActiveInHierarchy || laser.beam.Get<BoxCollider>() is not { } box)
                continue;
            gone.Remove(laser);
            var turn = laser.Object.Rotation;
            var (spin, litAt) = watchedLasers.TryGetValue(laser, out var before)
                ? ((((turn - before.Turn) % 360 + 540) % 360 - 180) / Time.FrameSeconds, before.LitAt)
                : (0, Time.Now);
            watchedLasers[laser] = (turn, litAt);
            var burnsIn = laser.beam.Active ? 0 : Math.Max(0, litAt + laser.chargeSeconds - Time.Now);
            beams.Add(
                new(laser.Object.Position, turn, spin, box.size.Y * laser.Object.Scale.Y, box.size.X / 2, burnsIn)
            );
        }

        foreach (var laser in gone)
            watchedLasers.Remove(laser);
    }

    /// <summary>Starts the frame's list of pickups to keep clear of afresh.</summary>
    public void ClearShunned() => shunned.Clear();

    public void Shun(Shunned pickup) => shunned.Add(pickup);

    /// <summary>Of the places within a short reach, the one nearest the goal that nothing is about to pass through.</summary>
    /// <remarks>
    /// The way to the goal is judged by its first stretch, not by the goal itself: a goal beyond a shot or a lesser
    /// ship's pickup would otherwise draw the ship straight through it.
    /// </remarks>
    public Vector2 Safest(Vector2 at, Vector2 goal, bool harmMatters = true)
    {
        var way = goal - at;
        var longest = reaches[^1];
        var best = way.Length() > longest ? at + way * (longest / way.Length()) : goal;
        var bestCost = Cost(at, best, goal, harmMatters);
        if (Cost(at, at, goal, harmMatters) is var still && still < bestCost)
            (best, bestCost) = (at, still);
        foreach (var reach in reaches)
        {
            for (var turn = 0; turn < 12; turn++)
            {
                var place = at + Vector2.UnitX.Rotated(turn * 30) * reach;
                var cost = Cost(at, place, goal, harmMatters);
                if (cost < bestCost)
                    (best, bestCost) = (place, cost);
            }
        }

        return best;
    }

    internal static float SegmentDistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share =
            along.LengthSquared() < 1e-6f
                ? 0
                : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.DistanceSquared(point, from + share * along);
    }

    /// <param name="harmMatters">Whether shots and beams count, or only the pickups to keep clear of.</param>
    private float Cost(Vector2 at, Vector2 place, Vector2 goal, bool harmMatters)
    {
        var half = Camera.Main.HalfSize;
        if (MathF.Abs(place.X) > half.X - Autopilot.FieldMargin || MathF.Abs(place.Y) > half.Y - 0.8f)
            return float.MaxValue;

        var danger = harmMatters ? Harm(place) : 0f;
        foreach (var item in shunned)
            danger += item.Cost(place) * DangerWeight;

        // Standing still costs nothing, so that the ship does not dither.
        return danger + 0.5f * Vector2.Distance(place, goal) + 0.1f * Vector2.Distance(place, at);
    }

    /// <summary>How near a place lies to the shots and beams as they will be over the next moments.</summary>
    private float Harm(Vector2 place)
    {
        var danger = 0f;
        foreach (var (collider, now) in seenAt)
        {
            var velocity = lastSeenAt.TryGetValue(collider, out var before)
                ? (now - before) / Time.FrameSeconds
                : default;
            foreach (var (seconds, weight) in foresights)
            {
                // The shape itself, moved on as it goes, so that a long body or beam is as near as its nearest edge.
                var shift = velocity * seconds;
                var near = Vector2.DistanceSquared(place, collider.ClosestPoint(place - shift) + shift);
                if (near < KeepOut * KeepOut)
                    danger += (KeepOut * KeepOut - near) * DangerWeight * weight;
                if (near < StrikeReach * StrikeReach)
                    danger += StrikeWeight * weight;
            }
        }

        foreach (var beam in beams)
        {
            foreach (var (seconds, weight) in beamForesights)
            {
                if (seconds < beam.BurnsIn)
                    continue;
                var along = Vector2.UnitY.Rotated(beam.Turn + beam.Spin * seconds) * beam.Length;
                var reach = beam.HalfWidth + KeepOut;
                var near = SegmentDistanceSquared(place, beam.Origin, beam.Origin + along);
                if (near < reach * reach)
                    danger += (reach * reach - near) * DangerWeight * weight;
            }
        }

        return danger;
    }

    private readonly record struct Beam(
        Vector2 Origin,
        float Turn,
        float Spin,
        float Length,
        float HalfWidth,
        float BurnsIn
    );
}
