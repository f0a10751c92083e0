/*
 * Holds an on/off state that changes in two ways. A click flips Selected and reports to onSelect;
 * Select sets it outright and reports to forceSelect. Enabling the object resets it to unlocked
 * and off.
 */
namespace Vantorel.UI.Slots;

/// <summary>A stack that a click switches on and off.</summary>
public class ToggleItemDisplayer : SimpleItemDisplayer
{
    public ButtonBase? selectButton;
    public SceneObject? graphicSelect;
    public ParticleEmitter? highlightEffect;

    public StartItemFreeNotifiListener? notifiListener;

    private Action<bool, ToggleItemDisplayer>? onSelect;
    private Action<bool, ToggleItemDisplayer>? forceSelect;
    /// <summary>
    /// Blocks clicks alone; Select still works while it is set.
    /// </summary>
    private bool lockClick;

    public bool Selected { get; private set; }

    /// <summary>Hears of the player's clicks.</summary>
    public ToggleItemDisplayer OnSelect(Action<bool, ToggleItemDisplayer>? callback)
    {
        onSelect = callback;
        return this;
    }

    /// <summary>Hears of <see cref="Select"/>.</summary>
    public ToggleItemDisplayer ForceSelect(Action<bool, ToggleItemDisplayer>? callback)
    {
        forceSelect = callback;
        return this;
    }

    /// <summary>
    /// State and graphic are set before the callback, which therefore sees the new Selected. It
    /// reports even when the value is the same as before.
    /// </summary>
    public ToggleItemDisplayer Select(bool select)
    {
        Selected = select;
        SetGraphicSelectState(select);
        forceSelect?.Invoke(select, this);
        return this;
    }

    public ToggleItemDisplayer SetSelectButtonState(bool interactable, bool show = true)
    {
        selectButton.Present(interactable, show);
        return this;
    }

    public ToggleItemDisplayer SetGraphicSelectState(bool show)
    {
        graphicSelect?.Active = show;
        return this;
    }

    public ToggleItemDisplayer SetLockClick(bool isLock)
    {
        lockClick = isLock;
        return this;
    }

    public ToggleItemDisplayer SetHighlight(bool active)
    {
        // The effect's object is switched on in both cases; turning the highlight off stops the
        // emitter and clears the particles already out.
        highlightEffect?.Object.Active = true;
        if (active)
            highlightEffect?.Play();
        else
            highlightEffect?.Stop(clear: true);
        return this;
    }

    public override void Show()
    {
        base.Show();
        StartItemDot.Check(notifiListener, Model?.Item?.Id);
    }

    protected override void OnStarted() => selectButton?.AddListener(OnSelectButtonClicked);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Goes through Select, so a forceSelect callback that is already set hears false each time
        // the object is enabled.
        SetLockClick(false).Select(false);
    }

    private void OnSelectButtonClicked()
    {
        if (lockClick)
            return;

        // With none to use the look stays, and the owner decides: it may offer a purchase.
        Selected = !Selected;
        // A missing model compares as false here, like an amount of 0. With 0 held and Selected
        // false, a click makes Selected true and reports true while the graphic stays off; an
        // owner that refuses can call Select(false) to bring the state back.
        if (Model?.Amount > 0)
            SetGraphicSelectState(Selected).SetHighlight(false);
        onSelect?.Invoke(Selected, this);
    }
}
