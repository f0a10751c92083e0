/*
 * Shows a start item and holds two independent states, chosen and explained, each with its own
 * graphic. A click changes neither: it goes to the callback set by OnSelected or OnInfoSelected,
 * and the owner answers with Toggle, Select, InfoToggle and the like. Those go through the two
 * properties, which keep flag and graphic together.
 */
namespace Vantorel.UI.Slots;

/// <summary>A start item with a box that explains it. It reports clicks; its owner selects it and opens the box.</summary>
public class ItemConsumeView : View<IItemInstance>
{
    public required ItemView itemView;
    public ButtonBaseElement selectButton = new();
    public ButtonBaseElement infoButton = new();
    public TransformElement selectGraphic = new();
    public TransformElement infoGraphic = new();
    public TransformElement hightlight = new();
    public RectTransformElement infoBox = new();
    public StartItemFreeNotifiListener? notification;

    private bool isSelected;
    private bool isInfoSelected;
    private Action<ItemConsumeView>? onSelected;
    private Action<ItemConsumeView>? onInfoSelected;

    public ItemView ItemView => itemView;
    public ButtonBaseElement SelectButton => selectButton;
    public ButtonBaseElement InfoButton => infoButton;
    public TransformElement SelectGraphic => selectGraphic;
    public TransformElement InfoGraphic => infoGraphic;
    public TransformElement Hightlight => hightlight;
    public RectTransformElement InfoBox => infoBox;
    public StartItemFreeNotifiListener? Notification => notification;

    public bool IsSelected
    {
        get => isSelected;
        // Stores the flag and shows the mark in one step, so a change of state must go through
        // this setter and not the field.
        private set => selectGraphic.SetVisible(isSelected = value);
    }

    public bool IsInfoSelected
    {
        get => isInfoSelected;
        private set => infoBox.SetVisible(isInfoSelected = value);
    }

    /// <summary>
    /// Redraws the item, turns the highlight off and checks the dot again. The chosen and explained
    /// states are left as they were, so a redraw does not deselect. Without a model the dot is
    /// checked with a null id.
    /// </summary>
    public override void Show()
    {
        itemView.SetModel(Model).Show();
        hightlight.SetVisible(false);
        StartItemDot.Check(notification, Model?.Item?.Id);
    }

    public void OnSelected(Action<ItemConsumeView>? callback) => onSelected = callback;

    public void OnInfoSelected(Action<ItemConsumeView>? callback) => onInfoSelected = callback;

    public void Toggle() => IsSelected = !IsSelected;

    public void Select() => IsSelected = true;

    public void Deselect() => IsSelected = false;

    public void InfoToggle() => IsInfoSelected = !IsInfoSelected;

    public void InfoSelect() => IsInfoSelected = true;

    public void InfoDeselect() => IsInfoSelected = false;

    protected override void OnStarted()
    {
        // The callback is looked up at the time of the click, so the owner can set or replace it
        // after the start.
        selectButton.AddListener(() => onSelected?.Invoke(this));
        infoButton.AddListener(() => onInfoSelected?.Invoke(this));
    }
}
