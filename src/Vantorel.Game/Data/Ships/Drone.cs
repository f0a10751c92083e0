using Vantorel.Match;

namespace Vantorel.Data.Ships;

/// <summary>A small craft that flies beside the player's ship.</summary>
public class Drone : Ship
{
    /// <summary>The drone that must be owned before this one is sold.</summary>
    public Drone? droneRequire;

    /// <summary>The percent chance that an enemy drops a drone.</summary>
    public static int DropChance => Game.Initialized && PrefData.ModePlay == ModePlay.Drone ? 10 : 2;

    public override string DisplayName => "LocalDrone/" + displayName;
    public override string DisplayDescription => "LocalDrone/" + description;

    public Drone? DroneRequire => droneRequire;
}
