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
/// Flies the ship as a careful player would, through the pointer alone: it lines up under the enemies and picks up
/// what falls nearby, and of the steps towards that goal takes the one that its <see cref="ThreatModel"/> finds safest
/// from what it sees coming, with its <see cref="Finger"/> on the pointer.
/// </summary>
public sealed class Autopilot(GameRun run)
{
    private const float CruiseHeight = -4.2f;
    private const float PickupReach = 2.6f;

    /// <summary>How near the side of the field the ship goes, in units.</summary>
    internal const float FieldMargin = 0.3f;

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

    /// <summary>How often a reckless ship backs off from the enemy that it rams, for how long and how far.</summary>
    private const float RamSeconds = 1.2f;
    private const float BackOffSeconds = 0.4f;
    private const float BackOff = 1.5f;

    /// <summary>Two seconds to read a line of the tutorial.</summary>
    private const int ReadingFrames = 120;

    private readonly ThreatModel threats = new();
    private readonly Finger finger = new(run);
    private int framesReading;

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
            threats.Forget();
            framesReading = 0;
            lastFall = default;
            post = null;
            finger.Recentre();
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
        finger.Lift();
    }

    private static PlayerBase? Ship =>
        Scenes.Find<PlayerBase>() is { Object.ActiveInHierarchy: true } ship ? ship : null;

    private void Fly()
    {
        // A tutorial step waits for a click anywhere, which comes once its words have been read.
        if (TutorialController.Optional?.btnTap is { Object.ActiveInHierarchy: true })
        {
            finger.Lift();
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
            finger.Lift();
            return;
        }

        var at = ship.Object.Position;
        if (Keeps != Station.Roams)
        {
            post ??= Keeps == Station.StandsStill ? at : Corner(Camera.Main.HalfSize);
            finger.Steer(at, post.Value);
            return;
        }

        threats.Look(at);
        threats.ClearShunned();
        // A falling pickup is kept clear of where it will be too, lest it fall on a ship that lines up beneath it.
        foreach (var item in Scenes.FindAll<ItemIngameController>())
            if (item.Object.ActiveInHierarchy && (LeavesPickups || Weakens(item, ship)))
                threats.Shun(
                    Shunned.Of(
                        item.Object.Position,
                        item is DropItemIngameController drop ? -drop.Object.Up * drop.speed : default,
                        Camera.Main.HalfSize.X - FieldMargin
                    )
                );
        if (Reckless)
            finger.Steer(at, Ram(at, game) ?? Goal(at, game, ship));
        // A ship that nothing can hurt has nothing to dodge, but it still keeps clear of a lesser ship's pickup.
        else if (Invulnerability.IsOn)
            finger.Steer(
                at,
                threats.ShunsAny ? threats.Safest(at, Goal(at, game, ship), harmMatters: false) : Goal(at, game, ship)
            );
        else
            finger.Steer(at, threats.Safest(at, Goal(at, game, ship)));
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
}
