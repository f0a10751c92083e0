using Vantorel.Match.Levels;

namespace Vantorel.Data.Modes;

/// <summary>A level of the drone, ship or event modes, and the ship that it is flown in.</summary>
/// <param name="skinIndex">-1 for the skin that the ship wears.</param>
public readonly record struct GamePlayData(int shipId, int skinIndex, int level, WaveData?[]? waves)
{
    public GamePlayData(int level, WaveData?[]? waves)
        : this(GameConstant.Ship1Id, -1, level, waves) { }
}

/// <summary>The drone that a drone level asks for.</summary>
public readonly record struct GamePlayDroneData(int droneId);
