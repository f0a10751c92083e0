using Vantorel.UI.Ships;

namespace Vantorel.Frontend.Skins;

/// <summary>
/// One skin of a ship on its card: the ship in it, its name and damage bonus or a line that it has none, and, by the skin's state, its price and
/// requirement with the buy button, the equip button, or its upgrade marks, cost and button, or for the ship's own colours a line that
/// they take no upgrades. A skin not on sale says that it is coming. The view decides which buttons are open; its screen
/// carries the actions out.
/// </summary>
public sealed class ShipSkinView : View<Skin>
{
    private const int LinePool = 10;

    public Text? shipName;
    public ButtonBase? tryButton;
    public ButtonBase? buyButton;
    public ButtonBase? equipButton;
    public ButtonBase? upgradeButton;

    /// <summary>The damage bonus, shown while there is one.</summary>
    public TransformElement descriptionLayout = new();

    /// <summary>What stands in the bonus's place while the skin gives none.</summary>
    public TransformElement noBonusElement = new();

    /// <summary>What stands in the actions' place for a skin that is owned and takes no upgrades: the ship's own colours.</summary>
    public TransformElement plainElement = new();
    public Text? skinDescription;
    public Text? skinRequire;

    /// <summary>The requirement is always shown; its colour tells whether the player meets it.</summary>
    public Color requireMetColor = Color.White;

    public Color requireUnmetColor = Color.White;
    public Text? equipButtonContent;
    public SkeletonGraphicElement shipSkeleton = new();
    public required ItemDisplayer priceViewTemplate;
    public required SceneObject priceViewLayout;
    public SceneObject? topLayout;
    public SceneObject? bottomLayout;
    public TransformElement buyLayout = new();
    public TransformElement upgradeLayout = new();
    public required ItemView costUpgradeTemplate;
    public required SceneObject costUpgradeLayout;

    /// <summary>How many of the skin's chips the player holds.</summary>
    public ItemView? chipView;
    public Sprite? lineHighlight;
    public required Image lineTemplate;
    public required SceneObject lineLayout;
    public TransformElement maxElement = new();
    public ParticleEmitter? upgradePartical;
    public UNotiGraphic buyNotiGraphic = new();
    public UNotiGraphic upgradeNotiGraphic = new();

    private readonly List<Image> lines = new(LinePool);
    private ViewTable<ItemDisplayer, IItemInstance>? priceViews;
    private ViewTable<ItemView, IItemInstance>? costUpgradeViews;
    private SceneObject? topEffect;
    private SceneObject? bottomEffect;
    private Action<ShipSkinView>? onTry;
    private Action<ShipSkinView>? onBuy;
    private Action<ShipSkinView>? onEquip;
    private Action<ShipSkinView>? onUpgrade;

    public Text? ShipName => shipName;
    public ButtonBase? TryButton => tryButton;
    public Text? SkinDescription => skinDescription;
    public TransformElement DescriptionLayout => descriptionLayout;
    public SkeletonGraphicElement ShipSkeleton => shipSkeleton;
    public ButtonBase? BuyButton => buyButton;
    public ButtonBase? EquipButton => equipButton;
    public Text? SkinRequire => skinRequire;
    public Text? EquipButtonContent => equipButtonContent;
    public TransformElement BuyLayout => buyLayout;
    public TransformElement UpgradeLayout => upgradeLayout;
    public ButtonBase? UpgradeButton => upgradeButton;
    public TransformElement MaxElement => maxElement;
    public ItemView? ChipView => chipView;
    public ParticleEmitter? UpgradePartical => upgradePartical;

    /// <summary>The upgrade marks on show.</summary>
    public IReadOnlyList<Image> Lines => lines;

    public ShipSkinView OnTry(Action<ShipSkinView>? callback) => With(() => onTry = callback);

    public ShipSkinView OnBuy(Action<ShipSkinView>? callback) => With(() => onBuy = callback);

    public ShipSkinView OnEquip(Action<ShipSkinView>? callback) => With(() => onEquip = callback);

    public ShipSkinView OnUpgrade(Action<ShipSkinView>? callback) => With(() => onUpgrade = callback);

    public override void Show()
    {
        if (Model is not { } skin)
            return;

        chipView.Present(GameResource.PlayerInventory.GetItem(skin.Chip));
        ClearLines();
        shipName.PresentKey(skin.ShipName);
        var bonus = skin.GetCurrentBonusDamage();
        skinDescription.Present(
            ShipTexts.Format("LocalShip/title_percent_dmg", (bonus * 100).ToString("0.##", Localization.NumberFormat))
        );
        descriptionLayout.SetVisible(bonus > 0);
        noBonusElement.SetVisible(bonus <= 0);
        shipSkeleton.Initialize(skin.SkeletonDataAsset, skin.AnimationName);

        buyLayout.SetVisible(!skin.Unlocked);
        upgradeLayout.SetVisible(skin.Unlocked && skin.CanUpgrade);
        plainElement.SetVisible(skin.Unlocked && !skin.CanUpgrade);
        equipButton?.Object.Active = skin.Unlocked;
        if (skin.Unlocked)
            ShowOwned(skin);
        else if (skin.Active)
            ShowForSale(skin);
        else
            ShowComingSoon();

        ShowEffects(skin);
    }

    /// <summary>One mark for each upgrade level, those reached lit.</summary>
    public void CreateLines(int current, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var line = lineTemplate.Spawn(lineLayout, initialPoolSize: LinePool);
            line.overrideSprite = i < current ? lineHighlight : null;
            line.Object.LocalScale = Vector2.One;
            lines.Add(line);
        }
    }

    public void ClearLines()
    {
        foreach (var line in lines)
            line.Recycle();
        lines.Clear();
    }

    protected override void OnCreate()
    {
        priceViews = new(priceViewTemplate, priceViewLayout);
        costUpgradeViews = new(costUpgradeTemplate, costUpgradeLayout);
        tryButton?.AddListener(() => onTry?.Invoke(this));
        buyButton?.AddListener(() => onBuy?.Invoke(this));
        equipButton?.AddListener(() => onEquip?.Invoke(this));
        upgradeButton?.AddListener(() =>
        {
            upgradePartical?.Play();
            onUpgrade?.Invoke(this);
        });
    }

    protected override void OnEnabled() => upgradePartical?.Stop();

    protected override void OnDisabled() => ClearLines();

    protected override void OnDestroyed()
    {
        topEffect.Recycle();
        bottomEffect.Recycle();
    }

    private void ShowOwned(Skin skin)
    {
        equipButton?.SetState(!skin.Equipped);
        equipButtonContent.Present(Phrase.Key(skin.Equipped ? "LocalShip/title_in_use" : "LocalShip/title_equip"));
        if (!skin.CanUpgrade)
            return;

        var isMax = skin.IsUpgradeMax;
        costUpgradeLayout.Active = !isMax;
        upgradeButton?.Object.Active = !isMax;
        maxElement.SetVisible(isMax);
        if (!isMax)
        {
            var cost = skin.GetUpgradeData(skin.LevelUpgrade + 1).costUpgrade;
            costUpgradeViews?.SetModels(cost).Show();
            var canPay = Holdings.HoldsAll(cost);
            upgradeButton?.SetState(canPay);
            upgradeNotiGraphic.SetState(canPay);
        }

        CreateLines(skin.LevelUpgrade, skin.MaxLevelUpgrade);
    }

    private void ShowForSale(Skin skin)
    {
        skinRequire.Present("");
        var price = skin.Price;
        if (price.prices.Length == 0)
        {
            ShowComingSoon();
            return;
        }

        buyButton?.Object.Active = true;
        priceViewLayout.Active = true;
        priceViews?.SetModels(price.prices).Show();
        var ok = true;
        if (price.vipRequire > 0)
        {
            skinRequire.Present(ShipTexts.Format("LocalVip/title_require_vip", price.vipRequire));
            ok = GameResource.VipData.VipLevel >= price.vipRequire;
        }
        else if (price.starRequire > 0)
        {
            skinRequire.Present(ShipTexts.Format("LocalShip/msg_require_star", price.starRequire));
            ok = PrefData.UnlockLevelCampain + 1 >= price.starRequire;
        }

        skinRequire?.color = ok ? requireMetColor : requireUnmetColor;
        ok = ok && Holdings.HoldsAll(price.prices) && skin.Ship.IsUnlocked;
        buyButton?.SetState(ok);
        buyNotiGraphic.SetState(ok);
        if (ok)
            skin.IsChecked = true;
    }

    private void ShowComingSoon()
    {
        priceViewLayout.Active = false;
        buyButton?.Object.Active = false;
        buyNotiGraphic.SetState(false);
        skinRequire?.color = requireUnmetColor;
        skinRequire.PresentKey("Card/msg_coming_soon");
    }

    // The skin's own glow above and below the ship; the last skin's goes back to its pool.
    private void ShowEffects(Skin skin)
    {
        topEffect.Recycle();
        bottomEffect.Recycle();
        topEffect = Place(skin.TopEffect, topLayout);
        bottomEffect = Place(skin.BottomEffect, bottomLayout);
    }

    private static SceneObject? Place(SceneObject? effect, SceneObject? layout)
    {
        if (effect is null || layout is null)
            return null;

        var copy = effect.Spawn(layout, initialPoolSize: 1);
        copy.LocalPosition = Vector2.Zero;
        copy.LocalScale = Vector2.One;
        return copy;
    }

    private ShipSkinView With(Action set)
    {
        set();
        return this;
    }
}
