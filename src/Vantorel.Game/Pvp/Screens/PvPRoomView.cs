/*
 * Draws one bet from its model and reports its press. The listener added in OnCreate looks up the
 * callback at press time, so OnSelect may be called before or after creation, and a later call
 * replaces the earlier callback.
 */
namespace Vantorel.Pvp.Screens;

/// <summary>One bet of the bet-room list: its item and amount, and the button that chooses it.</summary>
public sealed class PvPRoomView : View<PvPRoomCostModel>
{
    public ImageElement itemIcon = new();
    public TMPElement itemAmount = new();
    public required ButtonBase selectButton;

    private Action<PvPRoomView>? onSelect;

    public ImageElement ItemIcon => itemIcon;
    public TMPElement ItemAmount => itemAmount;
    public ButtonBase SelectButton => selectButton;

    public PvPRoomView OnSelect(Action<PvPRoomView>? callback)
    {
        onSelect = callback;
        return this;
    }

    public override void Show()
    {
        // Without a model nothing is redrawn, and the icon and amount keep what they had.
        if (Model is not { } room)
            return;

        itemIcon.SetSprite(room.cost.Item?.Icon);
        itemAmount.SetText("x" + room.cost.amount.GetCurrencyString(), localization: false);
    }

    protected override void OnCreate() => selectButton.AddListener(() => onSelect?.Invoke(this));
}
