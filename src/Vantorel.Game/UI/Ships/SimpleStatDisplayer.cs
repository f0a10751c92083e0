namespace Vantorel.UI.Ships;

/// <summary>
/// One upgradable stat: its name and icon, a mark for each level with those reached lit, and what the next level
/// costs and needs. It only decides what may be pressed; whoever listens pays for the upgrade.
/// </summary>
public class SimpleStatDisplayer : StatDisplayer
{
    public Text? statName;
    public Text? requireLevel;
    public Text? txtRequireChip;
    public Image? iconRequireChip;
    public Image? statIcon;
    public required Image lineTemplate;
    public Sprite? lineHighlight;
    public required SceneObject lineLayout;
    public ButtonBase? upgradeButton;
    public ItemDisplayer? costDisplayer;
    public SceneObject? maxed;

    /// <summary>Where the upgrade button was: this stat is at its best until the ship evolves, which raises it further.</summary>
    public SceneObject? evolveHint;
    public Vector2 perfectSize = new(64);

    /// <summary>One dot for each way to pay for the next level.</summary>
    public UpgradeStatNotificationListener[] notifiListeners = [];

    private readonly List<Image> lines = [];
    private Action<IStat>? onUpgrade;

    public Vector2 PerfectSize => perfectSize;

    /// <summary>The ship that the stat belongs to, whose evolution decides the maxed mark.</summary>
    public Ship? CurrentShip { get; private set; }

    public SimpleStatDisplayer OnUpdate(Action<IStat>? callback)
    {
        onUpgrade = callback;
        return this;
    }

    public SimpleStatDisplayer SetShip(Ship? ship)
    {
        CurrentShip = ship;
        return this;
    }

    public override void Show()
    {
        if (Model is not { } stat)
        {
            SetName(null, false);
            SetIcon(null, false);
            SetRequireContent(null, false);
            SetMaxedState(false);
            evolveHint?.Active = false;
            return;
        }

        var unlocked = PrefData.UnlockLevelCampain;
        var isMax = stat.IsMaxLevel;
        var next = stat.GetStatLevel(stat.CurrentLevel) ?? new();
        var levelReached = unlocked >= next.levelRequire;
        var inventory = GameResource.PlayerInventory;

        SetName(Phrase.Key(stat.Name));
        SetIcon(stat.Icon);
        SetIconPerfectSize(perfectSize);
        SetMaxLevel(stat.MaxLevel);
        SetCurrentLevel(Math.Max(stat.CurrentLevel, stat.StartupLevel));
        SetCost(next.cost, levelReached);
        SetUpgradeButtonState(
            levelReached && Holds(inventory, next.chipCost) && Holds(inventory, next.cost),
            show: !isMax
        );
        SetMaxedState(CurrentShip is null ? isMax : isMax && !CurrentShip.CanEvolve && !CurrentShip.IsEvolveMax);
        evolveHint?.Active = isMax && CurrentShip is { CanEvolve: true };
        // The gate counts the highest unlocked level by its index, from 0, and the player by its number, from 1: a gate
        // of 4 opens once level 5 is unlocked, so that is the level to reach.
        SetRequireContent(
            ShipTexts.Format("Generic/msg_require_level", next.levelRequire + 1),
            show: !isMax && !levelReached
        );
        SetChip(next.chipCost, show: !isMax && next.chipCost.Id != ItemDatabase.NoneId);
        CheckNotifications();
    }

    public void CheckNotifications()
    {
        if (Model is not { } stat)
            return;

        foreach (var listener in notifiListeners)
            listener.CheckToShow(stat);
    }

    public void SetName(Phrase text, bool show = true) => statName.Present(text, show);

    public void SetIcon(Sprite? sprite, bool show = true) => statIcon.Present(sprite, show);

    public void SetRequireContent(Phrase text, bool show = true) => requireLevel.Present(text, show);

    public void SetIconPerfectSize(Vector2 size) => statIcon?.SetPerfectSize(size);

    public void SetMaxedState(bool show) => maxed?.Active = show;

    /// <summary>One mark for each level; marks beyond are put away, not destroyed.</summary>
    public void SetMaxLevel(int count)
    {
        if (count <= 0)
            return;

        for (var i = 0; i < Math.Max(count, lines.Count); i++)
        {
            if (i == lines.Count)
                lines.Add(lineTemplate.Copy(lineLayout));

            lines[i].Object.Active = i < count;
            lines[i].overrideSprite = null;
        }
    }

    public void SetCurrentLevel(int count)
    {
        for (var i = 0; i < Math.Min(count, lines.Count); i++)
            lines[i].overrideSprite = lineHighlight;
    }

    public void SetCost(ItemStack cost, bool show) => costDisplayer.Present(cost, show);

    public void SetUpgradeButtonState(bool interactable, bool show) => upgradeButton.Present(interactable, show);

    public void SetChip(ItemStack chip, bool show)
    {
        txtRequireChip.Present(ShipTexts.Format("Generic/txt_require", chip.Amount), show);
        iconRequireChip.Present(chip.Icon, show);
    }

    /// <summary>Compares the amount held, so that an empty cost is always met and an infinite item always pays.</summary>
    protected static bool Holds(Inventory inventory, ItemStack cost) =>
        inventory.GetItem(cost.Id).Amount >= cost.Amount;

    protected override void OnStarted() => upgradeButton?.AddListener(() => onUpgrade?.Invoke(Model!));
}
