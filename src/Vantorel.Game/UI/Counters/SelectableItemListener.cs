namespace Vantorel.UI.Counters;

/// <summary>A counter with a button, which usually leads to more of its item.</summary>
public class SelectableItemListener : ItemListener
{
    public ButtonBase? selectButton;
    public GameAction? selectAction;

    public virtual SelectableItemListener SetSelectButtonState(bool interactable, bool show = true)
    {
        selectButton.Present(interactable, show);
        return this;
    }

    protected override void OnStarted() => selectButton?.AddListener(OnSelectButtonClicked);

    protected virtual void OnSelectButtonClicked() => selectAction?.Execute(this);
}
