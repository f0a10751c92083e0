/*
 * Places power-ups, super powers, ships, drones and chips in the match and spaces out the first
 * four by time. The methods ending in WithTimePass do nothing while the throttle of their kind is
 * closed, the plain ones for those kinds ignore it but close it anew when something falls, and the
 * Force ones leave it alone. Chips have no throttle: one roll at the start decides whether the
 * kill listeners are attached, the level start then picks a wave, and a kill in that wave may
 * release the match's single chip.
 */
using Vantorel.Data.Modes;
using Vantorel.Match.Pickups;

namespace Vantorel.Match.Drops;

/// <summary>Places the pickups of a match, and keeps each kind from falling too often.</summary>
public sealed class DropItemManager : SingletonBind<DropItemManager>
{
    /// <summary>
    /// How often one ship index may fall during the life of this manager; a sixth draw of the same
    /// ship yields nothing.
    /// </summary>
    private const int limitDropShipMax = 5;

    private static readonly Vector2 droneLift = new(0, 0.5f);

    public required ItemChipIngame chipTemplate;

    /// <summary>By ship index. Only the ids count.</summary>
    public ItemStack[] chipIds = [];
    public required PowerUpItemIngameController powerUp;
    public required SuperPowerIngameController superPower;

    /// <summary>By ship index.</summary>
    public DropItemIngameController[] ships = [];

    /// <summary>By drone index.</summary>
    public DropItemIngameController[] drones = [];

    /// <summary>
    /// One throttle for each kind, so that a fallen power-up does not hold back a ship or a drone.
    /// </summary>
    private readonly Throttle powerUpThrottle = new();
    private readonly Throttle superPowerThrottle = new();
    private readonly Throttle shipThrottle = new();
    private readonly Throttle droneThrottle = new();
    private readonly Dictionary<int, int> numberDropPerShipCounter = [];
    /// <summary>
    /// Counts ships of all indexes together. ShipDraw uses it in endless mode, where counts 0, 1
    /// and 2 each have their own weight table.
    /// </summary>
    private int dropedShipCounter;
    private int waveIndexDrop;
    private bool isDropChipIngame;

    private static bool IsPlaying => Game.Optional?.IsState(GameState.Playing) ?? false;

    /// <summary>
    /// Takes the pickup from the pool only while the match is being played; at other times it makes
    /// a plain copy. Both become children of this object.
    /// </summary>
    public SceneObject ForceDropItem(ItemIngameController template, Vector2 position) =>
        IsPlaying ? template.Object.Spawn(Object, position) : template.Copy(position, parent: Object).Object;

    public void ForceDropUpPower(Vector2 position) => ForceDropItem(powerUp, position);

    public void ForceDropSuperPower(Vector2 position) => ForceDropItem(superPower, position);

    /// <param name="timePass">The seconds until the next of its kind may fall.</param>
    public void DropUpPower(Vector2 position, float timePass) => Drop(powerUp, position, powerUpThrottle, timePass);

    public void DropUpPowerWithTimePass(Vector2 position, bool isRock, float timePass)
    {
        // The pause of an early campaign level replaces the caller's. At level index 5 a rock
        // closes the throttle for 2 seconds and anything else for 0.5, whatever timePass says;
        // from index 20 on timePass counts.
        if (powerUpThrottle.IsOpen)
            DropUpPower(position, EarlyLevelPause(isRock) ?? timePass);
    }

    public void DropSuperPower(Vector2 position, float timePass) =>
        Drop(superPower, position, superPowerThrottle, timePass);

    public void DropSuperPowerWithTimePass(Vector2 position, float timePass)
    {
        if (superPowerThrottle.IsOpen)
            DropSuperPower(position, timePass);
    }

    /// <summary>
    /// Also false when no Game exists, because a null does not match the pattern.
    /// </summary>
    public bool CanDropShip() =>
        shipThrottle.IsOpen && Game.Optional is { CurrentModePlay: not (ModePlay.Drone or ModePlay.Ship) };

    public void DropShipWithTimePass(Vector2 position, int currentShipIndex, float timePass)
    {
        if (CanDropShip())
            DropShip(position, currentShipIndex, timePass);
    }

    public void DropShip(Vector2 position, int currentShipIndex, float timePass)
    {
        if (PrefData.ModePlay == ModePlay.Try)
            return;

        var index = ShipDraw.GetRandomShip(ShipDraw.SetupShipPercent(PrefData.ModePlay, dropedShipCounter));
        var dropped = numberDropPerShipCounter.GetValueOrDefault(index);
        // A draw of the ship being flown, or of one at its limit, is not repeated. Nothing falls,
        // and neither the counters nor the throttle change, so the next call may try again at
        // once.
        if (index == currentShipIndex || dropped >= limitDropShipMax)
            return;

        numberDropPerShipCounter[index] = dropped + 1;
        dropedShipCounter++;
        Drop(ships[index], position, shipThrottle, timePass);
    }

    public void DropDroneWithTimePass(Vector2 position, float timePass)
    {
        if (droneThrottle.IsOpen)
            DropDrone(position, timePass);
    }

    public void DropDrone(Vector2 position, float timePass)
    {
        var fleet = GameResource.ShipData;
        // The pick is made among unlocked drones, and a null pick ends the call before the
        // throttle is touched.
        if (
            PrefData.ModePlay == ModePlay.Try
            || RandomHelper.RandomInCollection([.. fleet.GetAllDrone(ignoreLocked: true)]) is not { } drone
        )
            return;

        // Drone mode puts the drone from its settings in place of the random one and keeps the
        // random one if that id is not found.
        if (PrefData.ModePlay == ModePlay.Drone)
            drone = fleet.GetDroneById(SeasonGameData.Instance.SettingDroneData.droneId) ?? drone;
        Drop(drones[drone.shipIndex], position + droneLift, droneThrottle, timePass);
    }

    public void DropChipByID(float x, float y, int itemId)
    {
        // Unlike ForceDropItem, this drops nothing at all outside play.
        if (IsPlaying)
            chipTemplate.Spawn(Object, new Vector2(x, y)).SetItem(new ItemStack(itemId, 1));
    }

    public void DropChipByIndex(float x, float y, int shipIndex) => DropChipByID(x, y, chipIds[shipIndex].Id);

    /// <summary>Drops the chip of one of the player's ships, that of the current one twice as often as another.</summary>
    public void DropIngame(float x, float y)
    {
        var owned = GameResource.ShipData.GetAllShip(ignoreLocked: true).Select(ship => ship.shipIndex).ToList();
        var current = PrefData.CurrentShipIndex;
        // The current ship counts as two shares, so that the weights add up to 100. With three
        // unlocked ships, the current among them, a share is 100 / 4 = 25 and the weights are 50,
        // 25 and 25.
        var share = 100f / (owned.Count + (owned.Contains(current) ? 1 : 0));
        var picked = RandomHelper.RandomWithPercent(owned.ConvertAll(index => index == current ? 2 * share : share));
        // The picked number is a position in the owned list, not a ship index, so it is translated
        // back here. At least one ship must be unlocked.
        DropChipByIndex(x, y, owned[picked]);
    }

    /// <summary>Rolls whether this match holds a chip.</summary>
    public bool CanDropIngame() =>
        PrefData.ModePlay switch
        {
            ModePlay.Campaign => Roll(GamePlayConfig.probabilityDropChipDifficult[(int)PrefData.DifficultMode - 1]),
            ModePlay.BossBattle => Roll(GamePlayConfig.probabilityDropChipDefault),
            _ => false,
        };

    protected override void OnStarted()
    {
        // The roll is made once, here. When it fails, the handlers below are not attached and no
        // kill can release a chip.
        if (!CanDropIngame())
            return;

        EventDispatcher.Instance.AddListener<EventKey.EnemyDead>(OnEnemyDead);
        EventDispatcher.Instance.AddListener<EventKey.LevelStarted>(OnStartLevel);
    }

    protected override void OnDestroyed()
    {
        EventDispatcher.Instance.RemoveListener<EventKey.EnemyDead>(OnEnemyDead);
        EventDispatcher.Instance.RemoveListener<EventKey.LevelStarted>(OnStartLevel);
        base.OnDestroyed();
    }

    /// <summary>
    /// The lowest draw is 1, so 0 percent never succeeds. At 33 percent a draw of 33 passes and 34
    /// fails.
    /// </summary>
    private static bool Roll(int percent) => percent >= Rng.Range(1, 101);

    /// <summary>The first levels of the campaign are generous with power-ups.</summary>
    private static float? EarlyLevelPause(bool isRock) =>
        (PrefData.ModePlay, PrefData.CurrentLevelCampain) switch
        {
            (ModePlay.Campaign, < 10) => isRock ? 2 : 0.5f,
            (ModePlay.Campaign, < 20) => isRock ? 4 : 1,
            _ => null,
        };

    private void Drop(ItemIngameController template, Vector2 position, Throttle throttle, float timePass)
    {
        ForceDropItem(template, position);
        throttle.CloseFor(timePass);
    }

    /// <summary>
    /// Chooses among the waves before the boss, so a closing boss wave is left out of the range.
    /// The level in the event is lowered by one to give an index.
    /// </summary>
    private void OnStartLevel(EventKey.LevelStarted started) =>
        waveIndexDrop = Rng.Range(0, GameResource.GetLevelResource(started.Level - 1)?.WaveCountWithoutBoss ?? 0);

    // The chance grows as the wave thins out, until it is certain with one enemy left.
    private void OnEnemyDead(EventKey.EnemyDead dead)
    {
        if (isDropChipIngame || waveIndexDrop != Game.Instance.GetWaveIndex)
            return;

        // The check for zero must come before the division. The division drops fractions: 3
        // enemies left give 33 percent, and more than 100 give 0.
        var left = Game.Instance.gameLoader.Enemies.Count;
        if (left == 0 || !Roll(100 / left))
            return;

        isDropChipIngame = true;
        var position = dead.Character.Object.Position;
        DropIngame(position.X, position.Y);
    }

    /// <summary>
    /// A gate that is closed until a point in time. It opens by itself as the clock passes that
    /// point, with no update needed.
    /// </summary>
    private sealed class Throttle
    {
        private double opensAt;

        public bool IsOpen => Time.Elapsed >= opensAt;

        /// <summary>
        /// Replaces the earlier end instead of adding to it, so a later call can also shorten a
        /// pause: closed at 10 for 4 seconds it opens at 14, but a call at 11 for 0.5 moves that to
        /// 11.5.
        /// </summary>
        public void CloseFor(float seconds) => opensAt = Time.Elapsed + seconds;
    }
}
