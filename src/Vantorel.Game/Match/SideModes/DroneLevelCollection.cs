/*
 * Holds the drone mode's levels and finds their parts: levels and waves by a number from 1,
 * difficulties by their DifficultMode. A win is marked on the difficulty itself, and the base
 * collection saves and restores those marks through each difficulty's Key.
 */
using Vantorel.Match.Levels;

namespace Vantorel.Match.SideModes;

/// <summary>The drone mode: each level is flown with one drone, and each of its difficulties in one ship.</summary>
public class DroneLevelCollection
    : SideLevelCollection<DroneLevelCollection.LevelData, DroneLevelCollection.DifficultData>
{
    public DifficultIcon[] difficultIcons = [];

    public Sprite? GetDifficultSprite(DifficultMode difficult) =>
        Array.Find(difficultIcons, entry => entry.difficult == difficult)?.icon;

    /// <summary>
    /// A level or difficulty that is not found is passed over silently.
    /// </summary>
    public void SetLevelWin(int level, DifficultMode difficult) => GetLevel(level)?.SetDifficultWin(difficult);

    public class LevelData : SideLevel<DifficultData>
    {
        public int droneRequire;

        public int DroneRequire => droneRequire;

        public DifficultData? GetDifficult(DifficultMode difficult) => Find((int)difficult);

        public void SetDifficultWin(DifficultMode difficult) => GetDifficult(difficult)?.SetHasWin(true);

        /// <param name="wave">Counts from 1.</param>
        public WaveData? GetWave(int wave) => waveDatas.ElementAtOrDefault(wave - 1);
    }

    public class DifficultData : SideDifficult
    {
        public DifficultMode difficult;
        public int shipRequire;

        public DifficultMode Difficult => difficult;
        public int ShipRequire => shipRequire;

        /// <summary>
        /// This number is what the save holds, so renumbering DifficultMode would give old wins to
        /// other difficulties.
        /// </summary>
        internal override int Key => (int)difficult;
    }

    public class DifficultIcon
    {
        public DifficultMode difficult;
        public required Sprite icon;
    }
}
