/*
 * Draws one row of LanguagePopup and passes its press to the callback set through OnSelect.
 */
namespace Vantorel.Popups.Settings;

/// <summary>One language of the list, lit when it is the one that the game speaks.</summary>
public sealed class LanguageView : View<LanguageModel>
{
    public required ButtonBase selectButton;
    public TMPElement laguageName = new();
    public TransformElement highlight = new();

    private Action<LanguageView>? onSelect;

    public LanguageView OnSelect(Action<LanguageView>? select)
    {
        onSelect = select;
        return this;
    }

    public void Select() => highlight.Target?.Active = true;

    public void Deselect() => highlight.Target?.Active = false;

    /// <summary>
    /// Leaves the row unlit, so Select has to be called after it.
    /// </summary>
    public override void Show()
    {
        laguageName.SetText(Model?.name, false);
        Deselect();
    }

    /// <summary>
    /// The callback is looked up at the press, so setting it again through OnSelect replaces the
    /// earlier one instead of adding to it.
    /// </summary>
    protected override void OnCreate() => selectButton.AddListener(() => onSelect?.Invoke(this));
}
