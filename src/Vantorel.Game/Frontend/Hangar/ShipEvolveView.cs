/*
 * Shows the price of a ship's next evolve step against what the player owns, and passes a press of
 * the button to whoever registered through OnEvlove. Show redraws from the current Model and does
 * nothing without one; the view itself neither spends the cost nor evolves the ship.
 */
using System.Globalization;

namespace Vantorel.Frontend.Hangar;

/// <summary>The evolve block of a ship's page: what the next step costs, and the button that takes it.</summary>
public sealed class ShipEvolveView : View<Ship>
{
    public Image? chipIcon;
    public Text? chipAmount;
    public ButtonBase? evolveButton;
    public Text? evolveButtonContent;
    public SceneObject? evolveContent;
    public SceneObject? maxContent;
    public UNotiGraphic notiGraphic = new();

    private Action<ShipEvolveView>? onEvolve;

    public Image? Chip => chipIcon;
    public Text? ChipAmount => chipAmount;
    public ButtonBase? EvolveButton => evolveButton;
    public Text? EvolveButtonContent => evolveButtonContent;
    public SceneObject? EvolveContent => evolveContent;
    public SceneObject? MaxContent => maxContent;

    public ShipEvolveView OnEvlove(Action<ShipEvolveView>? callback)
    {
        // Holds one callback: a later call replaces the earlier one, and null removes it.
        onEvolve = callback;
        return this;
    }

    public override void Show()
    {
        if (Model is not { } ship)
            return;

        evolveContent?.Active = ship.CanEvolve;
        maxContent?.Active = ship.IsEvolveMax;
        // Leaves before the cost lookup, which needs a next step to exist.
        if (!ship.CanEvolve)
            return;

        // A ship at evolve level 2 is priced, and labelled, for level 3.
        var cost = ship.GetEvolve(ship.CurrentLevelEvolve + 1).cost;
        var owned = GameResource.PlayerInventory.GetItem(cost.Id).Amount;
        chipIcon.Present(cost.Icon);
        chipAmount.Present(owned.GetCurrencyString() + "/" + cost.Amount.GetCurrencyString());
        evolveButtonContent.Present(Phrase.Key("LocalShip/txt_evolve_level", ship.CurrentLevelEvolve + 1));

        var canPay = owned >= cost.Amount;
        evolveButton?.SetState(canPay);
        notiGraphic.SetState(canPay);
    }

    /// <summary>
    /// The field is read at the press, so a callback set after creation still counts.
    /// </summary>
    protected override void OnCreate() => evolveButton?.AddListener(() => onEvolve?.Invoke(this));
}
