namespace Vantorel.Characters.Players;

/// <summary>How long each ship has been flown in this run, in game time.</summary>
internal sealed class ShipPlayTime
{
    private readonly OrderedDictionary<int, float> secondsOfShip = [];
    private double bookedUntil;

    public void Start() => bookedUntil = Time.Elapsed;

    public void Book(int shipIndex)
    {
        secondsOfShip[shipIndex] = secondsOfShip.GetValueOrDefault(shipIndex) + (float)(Time.Elapsed - bookedUntil);
        Start();
    }

    /// <summary>The ship with the most time booked; of equals, the one flown first.</summary>
    public int Longest(out float seconds)
    {
        (var shipIndex, seconds) = secondsOfShip.DefaultIfEmpty().MaxBy(entry => entry.Value);
        return shipIndex;
    }
}
