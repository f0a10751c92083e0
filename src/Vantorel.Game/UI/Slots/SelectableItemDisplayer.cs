/*
 * Gives an item stack a button, and a lock mark that is set apart from it. A click goes to the
 * callback from OnSelect and changes nothing here.
 */
namespace Vantorel.UI.Slots;

/// <summary>A stack that can be picked. Its owner decides what that does.</summary>
public class SelectableItemDisplayer : SimpleItemDisplayer
{
    public ButtonBase? selectButton;
    public SceneObject? lockGraphic;

    private Action<SelectableItemDisplayer>? onSelect;

    public SelectableItemDisplayer OnSelect(Action<SelectableItemDisplayer>? callback)
    {
        onSelect = callback;
        return this;
    }

    public virtual SelectableItemDisplayer SetSelectButtonState(bool interactable, bool show = true)
    {
        selectButton.Present(interactable, show);
        return this;
    }

    /// <summary>
    /// Changes the mark alone; whether the button can be pressed is set through
    /// SetSelectButtonState.
    /// </summary>
    public virtual SelectableItemDisplayer SetLockState(bool show)
    {
        lockGraphic?.Active = show;
        return this;
    }

    /// <summary>
    /// Reads the callback at each click, so OnSelect can replace it without adding a second
    /// listener.
    /// </summary>
    protected override void OnStarted() => selectButton?.AddListener(() => onSelect?.Invoke(this));
}
