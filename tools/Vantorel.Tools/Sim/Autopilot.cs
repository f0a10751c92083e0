using Vantorel.Characters.Bosses;
using Vantorel.Characters.Players;
using Vantorel.Data;
using Vantorel.Match;
using Vantorel.Match.Pickups;
using Vantorel.Match.Tutorials;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Flies the ship as a careful player would, through the pointer alone: it keeps clear of what it sees coming,
/// lines up under the enemies, and picks up what falls nearby.
/// </summary>
public sealed class Autopilot(GameRun run)
{
    private const int MostSeen = 96;
    private const float Lookout = 2.4f;
    private const float CruiseHeight = -4.2f;
    private const float PickupReach = 2.6f;
    private const float EdgeMargin = 60;

    /// <summary>How near the side of the field the ship goes, in units.</summary>
    private const float FieldMargin = 0.3f;

    /// <summary>
    /// The shortest reach of a ship's shots: some split or fade before they cross the field, so an enemy that holds
    /// higher than this above the ship is closed in on, though never beyond the middle of the lower half.
    /// </summary>
    private const float ShotReach = 6;
    private const float ClimbCeiling = -1.5f;
    private const float ShotGap = 1.2f;

    /// <summary>
    /// The last few enemies of a wave of which none falls for this long are mostly out of the reach of this ship's
    /// shots, as high up as they wait, though a shot may graze them now and then; the ship then closes in on them
    /// step by step, up to the middle of the field and within the shortest reach, until one falls.
    /// </summary>
    private const int LastFew = 5;
    private const float UnshotSeconds = 3;
    private const float CloseInPerSecond = 0.5f;
    private const float NearestReach = 2.5f;
    private const float HighestCeiling = 0.5f;

    /// <summary>The most by which a varied pilot's habits differ from the usual ones, in units of the field.</summary>
    private const float MaxLean = 0.3f;
    private const float MaxHeightShift = 0.4f;
    private const float MaxCaution = 1.5f;

    /// <summary>How close a shot may come before the ship gives way, and how much more than the goal that counts.</summary>
    private const float KeepOut = 0.75f;
    private const float DangerWeight = 40;

    /// <summary>
    /// Nearer than this a shot is about to strike the cockpit, which counts far more than passing close: between two
    /// close lines of shots the ship keeps to the gap rather than under either line.
    /// </summary>
    private const float StrikeReach = 0.3f;
    private const float StrikeWeight = 60;

    /// <summary>A lesser ship's pickup is kept further off than a shot: the ship's magnet pulls in what comes nearer.</summary>
    private const float ShunReach = 1.7f;

    /// <summary>How often a reckless ship backs off from the enemy that it rams, for how long and how far.</summary>
    private const float RamSeconds = 1.2f;
    private const float BackOffSeconds = 0.4f;
    private const float BackOff = 1.5f;

    /// <summary>The furthest the finger goes in one frame, in units of the field.</summary>
    private const float Stride = 0.5f;

    /// <summary>Two seconds to read a line of the tutorial.</summary>
    private const int ReadingFrames = 120;

    private static readonly LayerMask harmful = LayerMask.Of("EnemyBullet", "Enemy");

    /// <summary>
    /// The steps the ship weighs, besides standing still: the short ones settle it in a narrow gap between two lines of
    /// shots, where a step of a third of a unit would carry it from one line to the other.
    /// </summary>
    private static readonly float[] reaches = [0.1f, 0.3f, 0.6f, 1.1f];

    /// <summary>
    /// How far ahead, in seconds, the way of a falling lesser ship's pickup is kept clear of: long enough to get out of
    /// its way across the field while it is still high above.
    /// </summary>
    private const float PickupForesight = 1.5f;

    /// <summary>The room the ship needs beside a pickup to let it fall past on the side of a wall.</summary>
    private const float WallRoom = 0.4f;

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
    private Vector2 pointer = Screen.Size / 2;
    private int framesReading;
    private bool holding;

    /// <summary>How many enemies are left, and since when none of them has fallen.</summary>
    private (int Count, float Since) lastFall;

    /// <summary>Where a pilot that keeps to one place holds the ship, once it has taken it.</summary>
    private Vector2? post;

    /// <summary>
    /// How far beside its mark the ship lines up, how much higher or lower than usual it cruises, and how much further
    /// below the usual ceiling it stays when it closes in.
    /// </summary>
    private (float Lean, float Height, float Caution) habit;

    public bool IsFlying { get; private set; }

    /// <summary>Flies into the enemies instead of away from their fire, to lose a match as fast as a careless player.</summary>
    public bool Reckless { get; set; }

    /// <summary>
    /// Leaves every pickup to fall past, as a new player does who waits to be told what it is: the tutorial explains a
    /// pickup only once it has fallen to the middle of the field.
    /// </summary>
    public bool LeavesPickups { get; set; }

    /// <summary>
    /// Where the ship keeps for the whole match, whatever comes: a player who has put the phone down, or who hides in
    /// a corner. Such a pilot neither dodges nor goes for pickups, so that only the enemies can bring the fight to it.
    /// </summary>
    public Station Keeps { get; set; }

    public enum Station
    {
        Roams,
        StandsStill,
        KeepsToCorner,
    }

    /// <summary>A corner pilot's place: low on the left, as near the walls as the ship goes.</summary>
    public static Vector2 Corner(Vector2 halfField) => new(-halfField.X + FieldMargin, -halfField.Y + CornerHeight);

    private const float CornerHeight = 1;

    /// <summary>
    /// Takes the ship, with nothing remembered from an earlier flight: what it saw then and where its finger was would
    /// steer this one differently from a flight flown first.
    /// </summary>
    public void Engage()
    {
        if (!IsFlying)
        {
            lastSeenAt.Clear();
            seenAt.Clear();
            watchedLasers.Clear();
            framesReading = 0;
            lastFall = default;
            post = null;
            if (!holding)
                pointer = Screen.Size / 2;
            run.BeforeFrame += Fly;
        }

        IsFlying = true;
    }

    /// <summary>
    /// Takes up slightly different habits for the next match: a player who lost a level flies it a little differently
    /// the next time, where a pilot that never varied would replay the same fatal move until an upgrade changed it.
    /// The same draw gives the same habits; draw 0 is the usual flight.
    /// </summary>
    public void Vary(int draw)
    {
        if (draw == 0)
        {
            habit = default;
            return;
        }

        var hash = (uint)draw * 2654435761u;
        hash ^= hash >> 15;
        hash *= 2246822519u;
        hash ^= hash >> 13;
        float Share(int shift) => ((hash >> shift) & 0xFF) / 255f * 2 - 1;
        habit = (MaxLean * Share(0), MaxHeightShift * Share(8), MaxCaution * (Share(16) + 1) / 2);
    }

    public void Disengage()
    {
        if (IsFlying)
            run.BeforeFrame -= Fly;
        IsFlying = false;
        Lift();
    }

    private static PlayerBase? Ship =>
        Scenes.Find<PlayerBase>() is { Object.ActiveInHierarchy: true } ship ? ship : null;

    private void Fly()
    {
        // A tutorial step waits for a click anywhere, which comes once its words have been read.
        if (TutorialController.Optional?.btnTap is { Object.ActiveInHierarchy: true })
        {
            Lift();
            if (++framesReading < ReadingFrames)
                return;

            framesReading = 0;
            run.Pointer.Move(Screen.Size / 2);
            run.Pointer.Press();
            run.Pointer.Release();
            return;
        }

        framesReading = 0;

        if (Ship is not { } ship || ship.IsDead() || Game.Optional is not { } game || !game.IsState(GameState.Playing))
        {
            Lift();
            return;
        }

        var at = ship.Object.Position;
        if (Keeps != Station.Roams)
        {
            post ??= Keeps == Station.StandsStill ? at : Corner(Camera.Main.HalfSize);
            Steer(at, post.Value);
            return;
        }

        Look(at);
        shunned.Clear();
        // A falling pickup is kept clear of where it will be too, lest it fall on a ship that lines up beneath it.
        foreach (var item in Scenes.FindAll<ItemIngameController>())
            if (item.Object.ActiveInHierarchy && (LeavesPickups || Weakens(item, ship)))
                shunned.Add(
                    Shunned.Of(
                        item.Object.Position,
                        item is DropItemIngameController drop ? -drop.Object.Up * drop.speed : default,
                        Camera.Main.HalfSize.X - FieldMargin
                    )
                );
        if (Reckless)
            Steer(at, Ram(at, game) ?? Goal(at, game, ship));
        // A ship that nothing can hurt has nothing to dodge, but it still keeps clear of a lesser ship's pickup.
        else if (Invulnerability.IsOn)
            Steer(at, shunned.Count == 0 ? Goal(at, game, ship) : Safest(at, Goal(at, game, ship), harmMatters: false));
        else
            Steer(at, Safest(at, Goal(at, game, ship)));
    }

    /// <summary>
    /// Under the nearest enemy, low on the field but within reach of it, unless a pickup is close enough to be worth
    /// the detour or a better ship's is anywhere in view. A ship that cannot fire keeps low.
    /// </summary>
    private Vector2 Goal(Vector2 at, Game game, PlayerBase ship)
    {
        var view = Camera.Main.View;
        // A ship that has had to take up a lesser one goes for a better one wherever it falls.
        var better = Scenes
            .FindAll<ShipItemIngameController>()
            .Where(item =>
                !LeavesPickups
                && item.Object.ActiveInHierarchy
                && view.Contains(item.Object.Position)
                && Weakens(ship.CurrentShipIndex, item.idShip)
            )
            .MinBy(item => Vector2.Distance(item.Object.Position, at));
        if (better is not null)
            return better.Object.Position;

        var pickup = Scenes
            .FindAll<ItemIngameController>()
            .Where(item =>
                !LeavesPickups
                && item.Object.ActiveInHierarchy
                && view.Contains(item.Object.Position)
                && !Weakens(item, ship)
            )
            .MinBy(item => Vector2.Distance(item.Object.Position, at));
        if (pickup is not null && Vector2.Distance(pickup.Object.Position, at) < PickupReach)
            return pickup.Object.Position;

        var cruise = CruiseHeight + habit.Height;
        if (Target(at, game, view) is not { } place)
            return new(habit.Lean, cruise);

        var closeIn = CloseIn(game);
        var height =
            ship.Attacker?.LockAttack == true
                ? cruise
                : Math.Clamp(
                    place.Y - MathF.Max(NearestReach, ShotReach - closeIn),
                    cruise,
                    MathF.Min(HighestCeiling, ClimbCeiling - habit.Caution + closeIn)
                );

        // One that has come down to the ship is shot from below, not flown into.
        return new(place.X + habit.Lean, Math.Min(height, place.Y - ShotGap));
    }

    /// <summary>How much further than usual the ship closes in, for the last few enemies of a wave left standing.</summary>
    private float CloseIn(Game game)
    {
        // A boss's or mini-boss's parts that shield themselves for a while are waited out, not flown into.
        if (game.gameLoader.Enemies.Exists(static enemy => enemy is PartedEnemy))
            return 0;

        var left = game.gameLoader.Enemies.Count;
        if (left > LastFew || game.gameLoader.IsLoadingWave || left != lastFall.Count)
            lastFall = (left, Time.Now);
        var standing = Time.Now - lastFall.Since;
        return standing > UnshotSeconds ? (standing - UnshotSeconds) * CloseInPerSecond : 0;
    }

    private static bool Weakens(ItemIngameController item, PlayerBase ship) =>
        item is ShipItemIngameController offered && Weakens(offered.idShip, ship.CurrentShipIndex);

    /// <summary>
    /// Whether taking up the offered ship would trade the flown one for one of less combat power: a player who has
    /// built up a ship does not swap it for a lesser one that cannot take its power-ups, and keeps clear of it.
    /// </summary>
    public static bool Weakens(int offered, int flown) =>
        offered != flown
        && GameResource.ShipData.GetShipByIndex(offered) is { } other
        && GameResource.ShipData.GetShipByIndex(flown) is { } ship
        && other.CalculatorCombatPower() < ship.CalculatorCombatPower();

    /// <summary>
    /// The nearest mark across: an enemy, or on a boss the nearest of its parts that is still standing and not shielded
    /// against all harm, since a boss falls only when all of them have.
    /// </summary>
    private static Vector2? Target(Vector2 at, Game game, Bounds view)
    {
        Vector2? best = null;
        var bestGap = float.MaxValue;
        foreach (var enemy in game.gameLoader.Enemies)
        {
            if (!enemy.Exists() || !enemy.Object.ActiveInHierarchy || !view.Contains(enemy.Object.Position))
                continue;

            if (enemy is not PartedEnemy parted)
            {
                Consider(enemy.Object.Position);
                continue;
            }

            foreach (var part in parted.parts)
            {
                if (!part.Exists() || !part.IsActiving || !part.Object.ActiveInHierarchy)
                    continue;
                foreach (var box in part.hitBoxes)
                    if (box.mutilHit > 0 && box.Object.ActiveInHierarchy && view.Contains(box.Object.Position))
                        Consider(box.Object.Position);
            }
        }

        return best
            ?? game.gameLoader.Enemies.FirstOrDefault(each =>
                each.Exists() && each.Object.ActiveInHierarchy
            )?.Object.Position;

        void Consider(Vector2 place)
        {
            var gap = MathF.Abs(place.X - at.X);
            if (gap < bestGap)
                (best, bestGap) = (place, gap);
        }
    }

    /// <summary>
    /// Into the nearest enemy, and back out above it now and then: a touch hurts only as it begins, so a ship that sat
    /// on an enemy would not be hurt again. Behind the enemy its shots fly away from it.
    /// </summary>
    private static Vector2? Ram(Vector2 at, Game game)
    {
        var enemy = game
            .gameLoader.Enemies.Where(each => each.Exists() && each.Object.ActiveInHierarchy)
            .MinBy(each => Vector2.Distance(each.Object.Position, at));
        if (enemy is null)
            return null;
        var place = enemy.Object.Position;
        return Time.Now % RamSeconds < RamSeconds - BackOffSeconds ? place : place + new Vector2(0, BackOff);
    }

    /// <summary>Notes where each harmful thing in reach is, and so how fast it comes.</summary>
    private void Look(Vector2 at)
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

    /// <summary>Of the places within a short reach, the one nearest the goal that nothing is about to pass through.</summary>
    /// <remarks>
    /// The way to the goal is judged by its first stretch, not by the goal itself: a goal beyond a shot or a lesser
    /// ship's pickup would otherwise draw the ship straight through it.
    /// </remarks>
    private Vector2 Safest(Vector2 at, Vector2 goal, bool harmMatters = true)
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

    /// <param name="harmMatters">Whether shots and beams count, or only the pickups to keep clear of.</param>
    private float Cost(Vector2 at, Vector2 place, Vector2 goal, bool harmMatters)
    {
        var half = Camera.Main.HalfSize;
        if (MathF.Abs(place.X) > half.X - FieldMargin || MathF.Abs(place.Y) > half.Y - 0.8f)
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

    private static float SegmentDistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share =
            along.LengthSquared() < 1e-6f
                ? 0
                : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.DistanceSquared(point, from + share * along);
    }

    /// <summary>Goes to the place by the pointer, in whichever control kind the player has chosen.</summary>
    private void Steer(Vector2 at, Vector2 place)
    {
        var camera = Camera.Main;
        if (PrefData.PlayerMoveType == PlayerMoveBase.RelativeDrag)
        {
            var sensitivity = Math.Max(0.1f, PrefData.PlayerMoveSensitivity);

            // A real mouse's motion reaches the game a frame late: the ship will still go as far as the finger went
            // since the game last looked, which must not be asked of it twice.
            if (holding && Pointer.IsDown)
                at += (pointer - Pointer.Position) / Screen.PixelsPerUnit * sensitivity;
            var way = place - at;
            if (way.Length() > Stride)
                way *= Stride / way.Length();
            var next = pointer + way / sensitivity * Screen.PixelsPerUnit;

            // A finger that reaches the edge of the screen is lifted and put down again in the middle.
            if (
                next.X < EdgeMargin
                || next.Y < EdgeMargin
                || next.X > Screen.Width - EdgeMargin
                || next.Y > Screen.Height - EdgeMargin
            )
            {
                Lift();
                pointer = Screen.Size / 2;
                return;
            }

            Hold(next);
        }
        else
        {
            Hold(camera.WorldToScreen(place + camera.Object.Position));
        }
    }

    private void Hold(Vector2 point)
    {
        pointer = point;
        run.Pointer.Move(point);
        if (!holding)
            run.Pointer.Press();
        holding = true;
    }

    private void Lift()
    {
        if (holding)
            run.Pointer.Release();
        holding = false;
    }

    /// <summary>
    /// A lesser ship's pickup and the way it falls over the next moments, which the ship keeps clear of. Where it falls
    /// too near a wall for the ship to let it pass on that side, the whole side is kept clear of, more the further in:
    /// a ship caught between it and the wall would be pushed into the corner, where it falls on it.
    /// </summary>
    public readonly record struct Shunned(Vector2 From, Vector2 To, int ClosedSide)
    {
        public static Shunned Of(Vector2 at, Vector2 fall, float sideReach)
        {
            var closed =
                at.X - ShunReach + sideReach < WallRoom ? -1
                : sideReach - (at.X + ShunReach) < WallRoom ? 1
                : 0;
            return new(at, at + fall * PickupForesight, closed);
        }

        /// <summary>How near a place lies to the pickup's way, in the same measure as the harm of a shot.</summary>
        public float Cost(Vector2 place)
        {
            var (top, bottom) = (MathF.Max(From.Y, To.Y) + ShunReach, MathF.Min(From.Y, To.Y) - ShunReach);
            var inward = (place.X - From.X) * ClosedSide;
            if (ClosedSide != 0 && inward > 0 && place.Y < top && place.Y > bottom)
                return ShunReach * (ShunReach + inward);

            var near = SegmentDistanceSquared(place, From, To);
            return near < ShunReach * ShunReach ? ShunReach * ShunReach - near : 0;
        }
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
