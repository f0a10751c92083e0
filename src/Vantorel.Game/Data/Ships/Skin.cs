namespace Vantorel.Data.Ships;

/// <summary>A look of a ship, which may also make it stronger.</summary>
public class Skin
{
    private const int PowerPerUpgrade = 1000;

    public Sprite? icon;
    public string shipName = "";
    public string skinName = "";
    public string skinDescription = "";

    /// <summary>The body and guns that are flown with it.</summary>
    public LazyAsset<SceneObject>? template;
    public LazyAsset<RigData>? skeletonDataAsset;
    public string animationName = "";
    public SkinPrice price = new();

    /// <summary>The item id of its chip.</summary>
    public int chip;
    public float bonusDamage;
    public float bonusDamagePerLevel;
    public int combatPower;

    /// <summary>Percent added to the ship's combat power multiplier.</summary>
    public float scaleCP;

    /// <summary>It is on offer.</summary>
    public bool active;
    public LazyAsset<SceneObject>? topEffect;
    public LazyAsset<SceneObject>? bottomEffect;
    public bool canUpgrade;

    /// <summary>The price of reaching each level; the first entry is the level that it starts at.</summary>
    public UpgradeData[] upgradeLevels = [new()];

    public Sprite? Icon => icon;
    public string ShipName => "LocalShip/" + shipName;
    public string SkinName => skinName;
    public string SkinDescription => "LocalShip/" + skinDescription;
    public SceneObject? Template => template?.Value;
    public RigData? SkeletonDataAsset => skeletonDataAsset?.Value;
    public string AnimationName => animationName;
    public SkinPrice Price => price;
    public int Chip => chip;
    public float ScaleCP => scaleCP;
    public bool Active => active;
    public SceneObject? TopEffect => topEffect?.Value;
    public SceneObject? BottomEffect => bottomEffect?.Value;
    public bool CanUpgrade => canUpgrade;

    public Ship Ship { get; private set; } = null!;
    public bool Unlocked { get; private set; }
    public bool Equipped { get; private set; }
    public int LevelUpgrade { get; private set; }
    public bool IsChecked { get; set; }
    public bool IsTabChecked { get; set; }

    public int CombatPower => combatPower + (canUpgrade ? PowerPerUpgrade * LevelUpgrade : 0);
    public int MaxLevelUpgrade => Math.Max(0, upgradeLevels.Length - 1);
    public bool IsUpgradeMax => LevelUpgrade >= MaxLevelUpgrade;

    /// <summary>Skins that share a template are one skin.</summary>
    public bool IsEquals(Skin? other) =>
        this == other || (template is not null && template.Path == other?.template?.Path);

    public float GetCurrentBonusDamage() => canUpgrade ? bonusDamage + bonusDamagePerLevel * LevelUpgrade : 0;

    public UpgradeData GetUpgradeData(int level) => upgradeLevels.ElementAtOrDefault(level) ?? new();

    public UpgradeData GetCurrentUpgradeData() => GetUpgradeData(LevelUpgrade);

    public IEnumerable<UpgradeData> GetUpgradeDatas(bool ignoreStartupLevel) =>
        upgradeLevels.Skip(ignoreStartupLevel ? 1 : 0);

    public void SetShip(Ship ship) => Ship = ship;

    public void SetUnlocked(bool unlocked) => Unlocked = unlocked;

    public void SetLevelUpgrade(int level) => LevelUpgrade = Math.Clamp(level, 0, MaxLevelUpgrade);

    public void Equip() => Equipped = true;

    public void Unequip() => Equipped = false;

    public void Unlock()
    {
        Unlocked = true;
        EventDispatcher.Instance.Dispatch(EventKey.OnSkinOwnerChanged);
    }

    public void Upgrade()
    {
        if (IsUpgradeMax)
            return;

        SetLevelUpgrade(LevelUpgrade + 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnSpacehipNoti);
    }
}

/// <summary>What a skin costs. A requirement of 0 is none; where both are set, either will do.</summary>
public class SkinPrice
{
    public ItemStack[] prices = [];

    /// <summary>A campaign level, counted from 1.</summary>
    public int starRequire;
    public int vipRequire;
}

/// <summary>The price of one level of a skin.</summary>
public class UpgradeData
{
    public ItemStack[] costUpgrade = [];

    public ItemStack[] GetCostUpgrade() => costUpgrade;
}
