using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Match.Levels;

namespace Vantorel.Hud.Starts;

/// <summary>What the start popups of drone and ship levels share: the price check and the start of the match.</summary>
public static class SideLevelStart
{
    /// <summary>Whether the ship in that skin may be flown. A ship that the data lacks stands in the way of nothing.</summary>
    public static bool IsSkinFree(int shipId, int skinIndex) =>
        GameResource.ShipData.GetShipById(shipId)?.GetSkinByIndex(skinIndex) is not { Unlocked: false };

    /// <summary>Writes the match's setting and loads it.</summary>
    public static void Start(GamePlayData setting, ModePlay mode, DifficultMode difficult)
    {
        SeasonGameData.Instance.Setting(setting);
        PrefData.ModePlay = mode;
        PrefData.DifficultMode = difficult;
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
    }

    public static WaveData?[] Waves(WaveData[] waves) => [.. waves];
}
