namespace Vantorel.Data.Cards;

/// <summary>A ladder of levels, of which the highest one owned gives its bonuses and combat power.</summary>
public class ItemCard : Item
{
    public CardLevel[] levels = [];

    public bool Unlocked => GetLastUnlockedLevel() is not null;
    public int LevelCount => levels.Length;
    public float CombatPower => GetLastUnlockedLevel()?.CombatPower ?? 0;

    public override Sprite? Icon => (GetLastUnlockedLevel() ?? GetFirstLevel())?.icon;

    public CardLevel[] GetLevels() => levels;

    public CardLevel? GetFirstLevel() => GetCardLevel(1);

    public CardLevel? GetLastUnlockedLevel() => Array.FindLast(levels, level => level.Unlocked);

    /// <summary>The level at a position counted from 1.</summary>
    public CardLevel? GetCardLevel(int level) => levels.ElementAtOrDefault(level - 1);

    /// <summary>The position of a level counted from 1; 0 if it is not of this card.</summary>
    public int GetLevelCard(CardLevel? cardLevel) => Array.IndexOf(levels, cardLevel) + 1;

    /// <summary>Unlocks the level, and fully upgrades all below it. A card never goes down.</summary>
    public void UnlockTo(CardLevel? cardLevel)
    {
        var target = GetLevelCard(cardLevel);
        if (target <= GetLevelCard(GetLastUnlockedLevel()))
            return;

        for (var position = target; position > 0; position--)
            levels[position - 1].Unlock(upgradeMax: position < target);
    }

    /// <summary>False only for a level of another card.</summary>
    public bool TryUpgrade(CardLevel cardLevel)
    {
        if (!levels.Contains(cardLevel))
            return false;

        cardLevel.Upgrade();
        return true;
    }

    public SaveData GetSaveData()
    {
        var last = GetLastUnlockedLevel();
        return new()
        {
            id = id,
            lv = GetLevelCard(last),
            ug = last?.LevelUpgrade ?? 0,
        };
    }

    public void SetSaveData(SaveData data)
    {
        for (var position = 1; position <= levels.Length; position++)
        {
            var level = levels[position - 1];
            level.SetUnlocked(position <= data.lv);
            level.SetLevelUpgrade(
                position < data.lv ? level.MaxLevelUpgrade
                : position == data.lv ? data.ug
                : 0
            );
        }
    }

    protected override void OnAssetLoaded()
    {
        foreach (var level in levels)
            level.SetCard(this);
    }

    public struct SaveData
    {
        public int id;

        /// <summary>The position of the last unlocked level, counted from 1.</summary>
        public int lv;

        /// <summary>That level's upgrade step.</summary>
        public int ug;
    }
}
