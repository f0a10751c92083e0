using Vantorel.Core.Storage;

namespace Vantorel.Data.Ships;

/// <summary>The catalogue of ships and drones. Progress is saved by position, so new craft go at the end.</summary>
public class ShipData : Asset, ISaveable
{
    private const char RecordEnd = ';';
    private const char ListBreak = '*';

    /// <summary>Stored apart from the current ship, which every ship change overwrites.</summary>
    private const string ChosenShipKey = "CHOSEN_SHIP_INDEX";

    /// <summary>The ids of the ships that every player owns.</summary>
    public int[] starterShips = [];
    public Ship[] ships = [];
    public Drone[] drones = [];

    public int GetShipCount() => ships.Length;

    public int GetDroneCount() => drones.Length;

    public IEnumerable<Ship> GetAllShip(bool ignoreLocked = false) =>
        ships.Where(ship => !ignoreLocked || ship.IsUnlocked);

    public IEnumerable<Drone> GetAllDrone(bool ignoreLocked = false) =>
        drones.Where(drone => !ignoreLocked || drone.IsUnlocked);

    public int GetNumberShipUnlocked() => ships.Count(ship => ship.IsUnlocked);

    public int GetNumberDroneUnlocked() => drones.Count(drone => drone.IsUnlocked);

    /// <summary>By the level of its Power alone; a tie goes to the later ship.</summary>
    public Ship? StrognestShipUnlocked() =>
        GetAllShip(ignoreLocked: true).Reverse().MaxBy(ship => ship.GetStat(StatType.Power)?.CurrentLevel ?? 0);

    /// <summary>
    /// The ship that the player chose to fly: the one last tapped in the hangar's row, or the first owned when that one
    /// is not theirs. The current ship cannot hold the choice, since every ship change sets it: a pickup in a match,
    /// a rental, a try and the hangar's preview of each ship browsed.
    /// </summary>
    public Ship? OwnShip() =>
        GetShipByIndex(IStoredPrefs.GetInt(ChosenShipKey, -1)) is { IsUnlocked: true } chosen
            ? chosen
            : GetAllShip(ignoreLocked: true).FirstOrDefault();

    /// <summary>Makes an owned ship the one that the player flies; a ship not owned cannot be chosen.</summary>
    public void Choose(Ship ship)
    {
        if (ship.IsUnlocked && Array.IndexOf(ships, ship) is >= 0 and var index)
            IStoredPrefs.SetInt(ChosenShipKey, index);
    }

    /// <summary>
    /// Ends the loan of whatever a match, a try or the hangar's preview flew last: the player's own ship is current
    /// again, in the stored setting too, so that it is still theirs after the game is started anew.
    /// </summary>
    public void ReturnLentShip()
    {
        if (OwnShip() is { } own)
            PrefData.CurrentShipIndex = GetIndexShip(own);
    }

    public Ship? GetShipById(int id) => Array.Find(ships, ship => ship.id == id);

    public Drone? GetDroneById(int id) => Array.Find(drones, drone => drone.id == id);

    public Ship? GetShipByIndex(int index) => ships.ElementAtOrDefault(index);

    public Drone? GetDroneByIndex(int index) => drones.ElementAtOrDefault(index);

    public int GetIndexShip(Ship? ship) => ship is null ? 0 : GetIndexShip(ship.id);

    /// <summary>An unknown ship gives 0, like the first.</summary>
    public int GetIndexShip(int id) => Math.Max(0, Array.FindIndex(ships, ship => ship.id == id));

    public int GetIndexDrone(Drone? drone) => drone is null ? 0 : GetIndexDrone(drone.id);

    /// <summary>An unknown drone gives 0, like the first.</summary>
    public int GetIndexDrone(int id) => Math.Max(0, Array.FindIndex(drones, drone => drone.id == id));

    public bool IsStarterShip(int id) => starterShips.Contains(id);

    public string SaveToJson() => Join(drones) + ListBreak + Join(ships);

    public void LoadFromJson(string? json)
    {
        var (shipTexts, droneTexts) = Split(json);
        foreach (var (index, ship) in ships.Index())
        {
            ship.LoadFromJson(shipTexts.ElementAtOrDefault(index));
            if (!ship.IsUnlocked && IsStarterShip(ship.id))
                ship.Unlock();
        }

        foreach (var (index, drone) in drones.Index())
            drone.LoadFromJson(droneTexts.ElementAtOrDefault(index));

        // A profile from before the choice was kept on its own flies the ship that was current when it was saved.
        if (!IStoredPrefs.HasKey(ChosenShipKey) && GetShipByIndex(PrefData.CurrentShipIndex) is { } current)
            Choose(current);
    }

    private static string Join(IEnumerable<Ship> craft) =>
        string.Concat(craft.Select(each => each.SaveToJson() + RecordEnd));

    private static (string[] Ships, string[] Drones) Split(string? text)
    {
        if (text?.Split(ListBreak) is [var droneList, var shipList])
            return (Records(shipList), Records(droneList));

        var old = SavedJson.Read<SaveDataOld>(text) ?? new();
        return (old.datas ?? old.s ?? [], old.droneDatas ?? old.d ?? []);
    }

    private static string[] Records(string list) => list.Split(RecordEnd, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Both earlier forms: one with long names, one with short.</summary>
    private sealed class SaveDataOld
    {
        public string[]? datas = null;
        public string[]? droneDatas = null;
        public string[]? s = null;
        public string[]? d = null;
    }
}
