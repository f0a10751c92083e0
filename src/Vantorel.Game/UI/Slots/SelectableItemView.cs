/*
 * Draws an item through an inner view and passes clicks to the callback set by OnSelected. It
 * keeps no chosen state: the owner shows or hides SelectGraphic itself.
 */
namespace Vantorel.UI.Slots;

/// <summary>An item view with a button. Its owner shows the mark of being chosen.</summary>
public class SelectableItemView : View<IItemInstance>
{
    public required ItemView itemView;
    public ButtonBaseElement selectButton = new();
    public TransformElement selectGraphic = new();

    private Action<SelectableItemView>? onSelected;

    public ItemView ItemView => itemView;
    public ButtonBaseElement SelectButton => selectButton;
    public TransformElement SelectGraphic => selectGraphic;

    /// <summary>
    /// The inner view gets the model before it draws, and the select mark is left as it was.
    /// </summary>
    public override void Show() => itemView.SetModel(Model).Show();

    public void OnSelected(Action<SelectableItemView>? callback) => onSelected = callback;

    protected override void OnStarted() => selectButton.AddListener(() => onSelected?.Invoke(this));
}
