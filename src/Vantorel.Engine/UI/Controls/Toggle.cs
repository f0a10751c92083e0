namespace Vantorel.Engine.UI.Controls;

/// <summary>A tick box or a tab: a click switches it, and it shows one of two objects.</summary>
public class Toggle : Control, IPointerClickHandler
{
    /// <summary>The state that it starts in; code uses <see cref="IsOn"/>.</summary>
    public bool startsOn;
    public SceneObject? whenOn;
    public SceneObject? whenOff;
    public Signal<bool> onValueChanged = new();

    private bool? state;

    public bool IsOn
    {
        get => state ?? startsOn;
        set => Set(value, notify: true);
    }

    /// <summary>The nearest group among its ancestors.</summary>
    public ToggleGroup? Group => Object.GetInParents<ToggleGroup>();

    /// <summary>Changes it without raising its own event. Toggles that its group switches off still raise theirs.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public void OnPointerClick()
    {
        if (interactable && !(IsOn && Group is { allowSwitchOff: false }))
            IsOn = !IsOn;
    }

    protected override void OnEnabled() => ShowState();

    private void Set(bool isOn, bool notify)
    {
        if (isOn == IsOn)
            return;

        state = isOn;
        ShowState();
        if (isOn)
            Group?.SwitchOffAllBut(this);
        if (notify)
            onValueChanged.Invoke(isOn);
    }

    private void ShowState()
    {
        whenOn?.Active = IsOn;
        whenOff?.Active = !IsOn;
    }
}
