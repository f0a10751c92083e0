using Vantorel.Data.Fusions;
using Vantorel.Data.Packs;

namespace Vantorel.Data.Ships;

/// <summary>The grade shown beside a ship's name.</summary>
public class RankInfo
{
    public string name = "";
    public Color color;
}

/// <summary>One of the player's craft: how it is bought and improved, and how far the player has taken it.</summary>
public class Ship : Item, ISaveable, IAppPreloadable
{
    public int shipIndex;

    /// <summary>The campaign level, counted from 1, from which it is sold.</summary>
    public int levelRequire;
    public ItemStack coinPrice = ItemStack.Empty;
    public bool ignoreCoinRequire;
    public ItemStack gemPrice = ItemStack.Empty;
    public bool ignoreGemRequire;
    public Pack? packPrice;
    public bool ignorePackRequire;
    public Price[] prices = [];
    public int star = 1;
    public RankInfo rankInfo = new();
    public int originPower = 1000;

    /// <summary>Its combat power while it is locked.</summary>
    public int lockingCompatPower;
    public Stat[] stats = [];

    /// <summary>The default skin first, then in ascending strength.</summary>
    public Skin[] skins = [];
    public EvolveData[] evolves = [];
    public string idleAnim = "";
    public string startingAnim = "";
    public ComboFusion? comboFusion;
    public ItemStack chipNeedEvolve = ItemStack.Empty;

    /// <summary>The red dots of the ship's slot and of its skins.</summary>
    public UNode? notiNode;
    public UNode? skinNotiNode;

    public override string DisplayName => "LocalShip/" + displayName;
    public override string DisplayDescription => "LocalShip/" + description;

    public int ShipIndex => shipIndex;
    public UNode? NotiNode => notiNode;
    public UNode? SkinNotiNode => skinNotiNode;
    public int LevelRequire => levelRequire;
    public ItemStack CoinPrice => coinPrice;
    public bool IgnoreCoinRequire => ignoreCoinRequire;
    public ItemStack GemPrice => gemPrice;
    public bool IgnoreGemRequire => ignoreGemRequire;
    public Pack? PackPrice => packPrice;
    public bool IgnorePackRequire => ignorePackRequire;
    public int GetPriceAmount => prices.Length;
    public int Star => star;
    public RankInfo Rank => rankInfo;
    public int OriginPower => originPower;
    public int LockingCombatPower => lockingCompatPower;
    public string IdleAnim => idleAnim;
    public string StartingAnim => startingAnim;
    public ComboFusion? ComboFusion => comboFusion;
    public ItemStack ChipNeedEvolve => chipNeedEvolve;

    public bool IsUnlocked => Array.TrueForAll(stats, stat => stat.IsUnlocked);
    public bool IsChecked { get; set; }
    public bool IsCheckedTab { get; set; }

    public int SkinCount => skins.Length;
    public int CurrentSkinIndex => GetIndexOfSkin(GetSkinToShow());
    public string? CurrentSkinName => GetSkinToShow()?.SkinName;
    public SceneObject? CurrentTemplate => GetSkinToShow()?.Template;
    public RigData? CurrentSkeletonData => GetSkinToShow()?.SkeletonDataAsset;

    public int CurrentLevelEvolve { get; internal set; }
    public int MaxLevelEvolve => evolves.Length;
    public bool IsEvolveMax => CurrentLevelEvolve >= MaxLevelEvolve;
    public bool CanEvolve => !IsEvolveMax && Array.TrueForAll(stats, stat => stat.IsMaxLevel);

    /// <summary>How many stat levels its evolution is worth in combat power.</summary>
    public int GetCPEvolveParam =>
        CurrentLevelEvolve switch
        {
            1 => 3,
            2 => 8,
            _ => 0,
        };

    /// <summary>Every evolved ship adds to the damage of whichever one is flown.</summary>
    public static float GetAllEvolveBonusDamage() =>
        GameResource.ShipData.ships.Aggregate(0f, (sum, ship) => sum + ship.GetEvolveBonusDamage());

    public int CalculatorStar() => star;

    public Price GetPrice(int index) => prices.ElementAtOrDefault(index) ?? new();

    public Price[] GetPrices() => prices;

    /// <summary>The id of its rental pass.</summary>
    public int GetIDShipConsume() =>
        ItemDatabase.GetAllShipConsume().FirstOrDefault(pass => pass.ship == this)?.Id ?? ItemIds.NoRental;

    public int GetStatCount() => stats.Length;

    public IEnumerable<IStat> GetAllStat() => stats;

    /// <summary>Asked for on every shot, so it walks the stats without a closure.</summary>
    public Stat? GetStat(int statType)
    {
        foreach (var stat in stats)
        {
            if (stat.type == statType)
                return stat;
        }

        return null;
    }

    public Skin? GetSkinByIndex(int index) => skins.ElementAtOrDefault(index);

    public Skin? GetSkinToShow() => Array.Find(skins, skin => skin.Equipped) ?? GetSkinByIndex(0);

    public int GetIndexOfSkin(Skin? skin) => Array.FindIndex(skins, each => each.IsEquals(skin));

    public IEnumerable<Skin> GetSkins(bool ignoreNoUnlock) => skins.Where(skin => skin.Unlocked || !ignoreNoUnlock);

    /// <summary>The default skin is not counted.</summary>
    public int GetSkinUnlockedCount() => skins.Skip(1).Count(skin => skin.Unlocked);

    public Skin? GetBestSkinUnlocked() => Array.FindLast(skins, skin => skin.Unlocked);

    public int GetBestSkinCombatPower() => GetBestSkinUnlocked()?.CombatPower ?? 0;

    public float GetBestSkinCombatPowerScale() => GetBestSkinUnlocked()?.scaleCP ?? 0;

    public float GetCurrentSkinBonusDamage() => IsUnlocked ? GetSkinBonusDamage(GetSkinToShow()) : 0;

    public float GetSkinBonusDamage(Skin? skin) => skin?.GetCurrentBonusDamage() ?? 0;

    /// <summary>The step counted from 1; an empty one when there is no such step.</summary>
    public EvolveData GetEvolve(int level) => evolves.ElementAtOrDefault(level - 1) ?? new();

    public EvolveData[] GetEvolves() => evolves;

    public float GetEvolveBonusDamage() =>
        evolves.Take(CurrentLevelEvolve).Aggregate(0f, (sum, step) => sum + step.bonusDamage);

    public float CalculatorCombatPower()
    {
        if (!IsUnlocked)
            return lockingCompatPower;

        var levels = GetCPEvolveParam + stats.Sum(stat => stat.RealCurrentLevel);
        return (levels * 0.1f + 1 + GetBestSkinCombatPowerScale() * 0.01f) * (originPower + GetBestSkinCombatPower());
    }

    public void Unlock()
    {
        foreach (var stat in stats)
            stat.SetCurrentLevel(stat.startupLevel);

        ReportFleet();
        EventDispatcher.Instance.Dispatch(new EventKey.ShipUnlocked(this));
        AnnounceChange();
    }

    /// <summary>Raises the stat of a type by one level, or sets it to the level given.</summary>
    public void UpdateStat(int id, int? level = null)
    {
        SetStats(stat => stat.type == id, level);
        AnnounceChange();
    }

    /// <summary>Raises the stat whose <see cref="Stat.Name"/> this is by one level, or sets it to the level given.</summary>
    public void UpdateStat(string name, int? level = null)
    {
        SetStats(stat => stat.Name == name, level);
        if (level is not null)
            ReportFleet();
        AnnounceChange();
    }

    public void UpdateEvolve()
    {
        if (!IsEvolveMax)
            CurrentLevelEvolve++;
    }

    public void Equip(Skin? skin)
    {
        foreach (var each in skins)
        {
            if (each.IsEquals(skin))
                each.Equip();
            else
                each.Unequip();
        }
    }

    public void Check() => MarkSeen(true);

    public void UnCheck() => MarkSeen(false);

    public void CheckTab() => MarkTabSeen(true);

    public void UnCheckTab() => MarkTabSeen(false);

    public void PreloadOnAppOpen()
    {
        foreach (var skin in skins)
            _ = skin.SkeletonDataAsset;
    }

    public string SaveToJson() => SavedJson.Write(ShipRecord.Of(this));

    public void LoadFromJson(string? json)
    {
        if (ShipRecord.Read(json) is { } record)
            record.Restore(this);
        else
            Reset();
    }

    protected override void OnAssetLoaded()
    {
        foreach (var skin in skins)
            skin.SetShip(this);
    }

    private static void AnnounceChange() => EventDispatcher.Instance.Dispatch(EventKey.OnSpacehipNoti);

    private static void ReportFleet()
    {
        var fleet = GameResource.ShipData;
        GameUserPropertie.SetTotalShip(fleet.GetNumberShipUnlocked());
        if (fleet.StrognestShipUnlocked() is { } strongest)
            GameUserPropertie.SetMainShip(strongest.id);
    }

    private void SetStats(Func<Stat, bool> isMeant, int? level)
    {
        foreach (var stat in stats.Where(isMeant))
            stat.UpdateStat(this, level ?? stat.CurrentLevel + 1);
    }

    // The red dot of a locked ship is about buying it; that of an owned one is about its stats.
    private void MarkSeen(bool seen)
    {
        if (IsUnlocked)
            Array.ForEach(stats, stat => stat.IsChecked = seen);
        else
            IsChecked = seen;
    }

    private void MarkTabSeen(bool seen)
    {
        if (IsUnlocked)
            Array.ForEach(stats, stat => stat.IsCheckedTab = seen);
        else
            IsCheckedTab = seen;
    }

    private void Reset()
    {
        foreach (var stat in stats)
        {
            stat.SetCurrentLevel(0);
            stat.UnCheck();
        }

        foreach (var skin in skins)
        {
            skin.IsChecked = skin.IsTabChecked = false;
            skin.SetLevelUpgrade(0);
        }

        IsChecked = IsCheckedTab = false;
        CurrentLevelEvolve = 0;
        GetSkinByIndex(0)?.SetUnlocked(true);
        Equip(GetSkinByIndex(0));
    }
}
