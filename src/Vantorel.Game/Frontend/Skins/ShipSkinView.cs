using System.Globalization;
using Vantorel.Data.Ships;
using Vantorel.Hud.Starts;

namespace Vantorel.Frontend.Skins;

/// <summary>
/// One skin of a ship: its look, its name and bonus, and what can be done with it. It decides which buttons are open;
/// its screen carries the actions out.
/// </summary>
public sealed class ShipSkinView : View<Skin>
{
    public Rig? shipRig;
    public Text? nameText;
    public Text? descriptionText;
    public Text? levelText;
    public Text? requireText;
    public SimpleItemCollectionDisplayer? priceDisplayer;
    public SimpleItemCollectionDisplayer? upgradeCostDisplayer;
    public ButtonBase? buyButton;
    public ButtonBase? equipButton;
    public ButtonBase? upgradeButton;
    public ButtonBase? tryButton;
    public SceneObject? equippedMark;
    public SceneObject? maxMark;

    private Action<ShipSkinView>? onBuy;
    private Action<ShipSkinView>? onTry;
    private Action<ShipSkinView>? onEquip;
    private Action<ShipSkinView>? onUpgrade;

    public ShipSkinView OnBuy(Action<ShipSkinView>? callback) => With(() => onBuy = callback);

    public ShipSkinView OnTry(Action<ShipSkinView>? callback) => With(() => onTry = callback);

    public ShipSkinView OnEquip(Action<ShipSkinView>? callback) => With(() => onEquip = callback);

    public ShipSkinView OnUpgrade(Action<ShipSkinView>? callback) => With(() => onUpgrade = callback);

    /// <summary>A VIP level where the skin asks for one, otherwise a campaign level.</summary>
    public static bool MeetsRequirement(SkinPrice price) =>
        price.vipRequire > 0
            ? GameResource.VipData.VipLevel >= price.vipRequire
            : PrefData.UnlockLevelCampain + 1 >= price.starRequire;

    public override void Show()
    {
        if (Model is not { } skin)
            return;

        if (shipRig.Exists() && skin.SkeletonDataAsset is { } rig)
        {
            shipRig!.SetData(rig);
            shipRig.SetAnimation(0, skin.AnimationName, loop: true);
        }

        nameText.Present(Localization.Transition(skin.ShipName));
        descriptionText.Present(
            string.Format(
                CultureInfo.InvariantCulture,
                Localization.Transition(skin.SkinDescription),
                Math.Round(skin.GetCurrentBonusDamage() * 100)
            )
        );

        var owned = skin.Unlocked;
        var inventory = GameResource.PlayerInventory;
        buyButton.Present(
            skin.Ship.IsUnlocked && MeetsRequirement(skin.Price) && inventory.IsEnough(skin.Price.prices),
            show: !owned
        );
        priceDisplayer?.Object.Active = !owned;
        if (!owned)
            priceDisplayer?.ShowAll(skin.Price.prices);
        requireText.Present(RequirementOf(skin), show: !owned && !MeetsRequirement(skin.Price));

        equipButton.Present(true, show: owned && !skin.Equipped);
        equippedMark?.Active = owned && skin.Equipped;

        var upgradable = owned && skin.CanUpgrade && !skin.IsUpgradeMax;
        var nextCost = skin.GetUpgradeData(skin.LevelUpgrade + 1).GetCostUpgrade();
        upgradeButton.Present(inventory.IsEnough(nextCost), show: upgradable);
        upgradeCostDisplayer?.Object.Active = upgradable;
        if (upgradable)
            upgradeCostDisplayer?.ShowAll(nextCost);
        maxMark?.Active = owned && skin.CanUpgrade && skin.IsUpgradeMax;
        levelText.Present(Words.Format("Generic/title_level", skin.LevelUpgrade + 1), show: owned && skin.CanUpgrade);
    }

    protected override void OnCreate()
    {
        buyButton?.AddListener(() => onBuy?.Invoke(this));
        tryButton?.AddListener(() => onTry?.Invoke(this));
        equipButton?.AddListener(() => onEquip?.Invoke(this));
        upgradeButton?.AddListener(() => onUpgrade?.Invoke(this));
    }

    private static string RequirementOf(Skin skin) =>
        skin.Price.vipRequire > 0
            ? Words.Format("LocalVip/txt_require_vip", skin.Price.vipRequire)
            : Words.Format("Generic/msg_require_level", skin.Price.starRequire);

    private ShipSkinView With(Action set)
    {
        set();
        return this;
    }
}
