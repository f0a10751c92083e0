namespace Vantorel.UI.Slots;

/// <summary>A start item, with a second button that asks what it does.</summary>
public class ItemConsumeDisplayer : ToggleItemDisplayer
{
    public ButtonBaseElement infoButton = new();

    private Action<ItemConsumeDisplayer>? onInfoSelected;

    public ButtonBaseElement InfoButton => infoButton;

    public void OnInfoSelected(Action<ItemConsumeDisplayer>? callback) => onInfoSelected = callback;

    protected override void OnStarted()
    {
        base.OnStarted();
        infoButton.AddListener(() => onInfoSelected?.Invoke(this));
    }
}
