/*
 * Holds the ship mode's levels, where a difficulty is looked up by its skin number or by its place
 * in the array. Wins are marked on the difficulty and saved by the base collection under that
 * skin.
 */
namespace Vantorel.Match.SideModes;

/// <summary>The ship mode: each level is flown in one ship, and its difficulties are that ship's skins.</summary>
public class ShipLevelCollection : SideLevelCollection<ShipLevelCollection.LevelData, ShipLevelCollection.DifficultData>
{
    public void SetLevelWin(int level, int skin) => GetLevel(level)?.SetDifficultWin(skin);

    public class LevelData : SideLevel<DifficultData>
    {
        public int shipRequire;

        public int ShipRequire => shipRequire;

        public DifficultData? GetDifficult(int skin) => Find(skin);

        public DifficultData? GetDifficultByIndex(int index) => difficultDatas.ElementAtOrDefault(index);

        public IEnumerable<DifficultData> GetInvertDifficults() => Enumerable.Reverse(difficultDatas);

        public void SetDifficultWin(int skin) => GetDifficult(skin)?.SetHasWin(true);
    }

    public class DifficultData : SideDifficult
    {
        /// <summary>
        /// Skins must differ within a level, because Find stops at the first match.
        /// </summary>
        internal override int Key => skinRequire;
    }
}
