using Vantorel.Data.Bonuses;
using Vantorel.Data.Packs;

namespace Vantorel.Data.Cards;

/// <summary>One level of a card. Its current upgrade step, if it has one, replaces its bonuses and combat power.</summary>
public class CardLevel
{
    public Sprite? icon;
    public Sprite? frame;
    public string name = "";
    public string description = "";

    /// <summary>Fills the {0} of the description.</summary>
    public string descriptionParam = "";
    public BonusAction[] actions = [];

    /// <summary>What must hold before it can be bought.</summary>
    public GameCondition?[] conditions = [];
    public PriceOption[] priceOptions = [];
    public float combatPower;
    public UpgradeLevel[] upgrades = [];

    /// <summary>The step that it has when freshly unlocked.</summary>
    public int startupLevel;

    public ItemCard Card { get; private set; } = null!;
    public bool Unlocked { get; private set; }

    /// <summary>The current step, counted from 1; 0 for none.</summary>
    public int LevelUpgrade { get; private set; }

    public Sprite? Icon => icon;
    public Sprite? Frame => frame;
    public string Name => "Card/" + name;
    public string Description => "Card/" + description;
    public string DescriptionParam => GetCurrentUpgradeLevel()?.description ?? descriptionParam;
    public float CombatPower => GetCurrentUpgradeLevel()?.combatPower ?? combatPower;
    public int StartupLevel => startupLevel;
    public int MaxLevelUpgrade => upgrades.Length;
    public bool IsUpgradeMax => LevelUpgrade >= MaxLevelUpgrade;
    public bool HasPriceOption => priceOptions.Length > 0;
    public bool CanUnlock => !UnmetConditions.Any();

    private IEnumerable<GameCondition> UnmetConditions =>
        conditions.OfType<GameCondition>().Where(condition => !condition.CheckCondition(this));

    public UpgradeLevel? GetUpgradeLevel(int level) => upgrades.ElementAtOrDefault(level - 1);

    public UpgradeLevel? GetCurrentUpgradeLevel() => GetUpgradeLevel(LevelUpgrade);

    public UpgradeLevel[] GetUpgradeLevels() => upgrades;

    public BonusAction[] GetActions() => GetCurrentUpgradeLevel()?.actions ?? actions;

    public GameCondition?[] GetConditions() => conditions;

    /// <summary>What the player still has to do, in words.</summary>
    public IEnumerable<string> GetStringConditions() => UnmetConditions.Select(condition => condition.ToString());

    public PriceOption[] PriceOptions() => priceOptions;

    public void SetCard(ItemCard card) => Card = card;

    public void SetUnlocked(bool unlocked) => Unlocked = unlocked;

    public void SetLevelUpgrade(int level) => LevelUpgrade = Math.Max(level, startupLevel);

    public void Unlock(bool upgradeMax)
    {
        Unlocked = true;
        SetLevelUpgrade(upgradeMax ? MaxLevelUpgrade : startupLevel);
        EventDispatcher.Instance.Dispatch(EventKey.OnCardOwnerChanged);
    }

    public void Upgrade() => LevelUpgrade = Math.Clamp(LevelUpgrade + 1, 0, MaxLevelUpgrade);
}

/// <summary>An upgrade step of a card level.</summary>
public class UpgradeLevel
{
    /// <summary>Fills the {0} of the level's description.</summary>
    public string description = "";
    public float combatPower;
    public BonusAction[] actions = [];
    public ItemStack costUpgrade = ItemStack.Empty;
}

/// <summary>One way to buy a card level: with items, or through a store pack.</summary>
public class PriceOption
{
    /// <summary>The campaign stars that the player must have collected.</summary>
    public int starRequire;
    public ItemStack[] prices = [];
    public Pack? packPrice;

    public bool IsProductIAP => packPrice is not null;
}
