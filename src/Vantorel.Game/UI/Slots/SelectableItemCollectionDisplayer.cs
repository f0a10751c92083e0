/*
 * Shares one frame and one callback among the stacks of a list. SetupDisplayer points each stack
 * at OnDisplayerSelected, which places the frame on the picked stack before the owner hears of it.
 * The owner can then call SetGraphicSelectState to make the frame pulse or rest.
 */
namespace Vantorel.UI.Slots;

/// <summary>A list of stacks with one frame, which moves to the stack that is picked.</summary>
public class SelectableItemCollectionDisplayer : ItemCollectionDisplayer<SelectableItemDisplayer>
{
    public SceneObject? graphicSelect;

    private Action<SelectableItemDisplayer>? onSelect;

    /// <summary>Also hides the frame, until something is picked.</summary>
    public SelectableItemCollectionDisplayer OnSelect(Action<SelectableItemDisplayer>? callback)
    {
        onSelect = callback;
        graphicSelect?.Active = false;
        return this;
    }

    public SelectableItemCollectionDisplayer SetGraphicSelectPosition(
        SceneObject parent,
        Vector2 position,
        bool show = true
    )
    {
        graphicSelect?.Active = show;
        if (!show || graphicSelect is null)
            return this;

        // The position is set after the move to the new parent, so that the move cannot shift the
        // frame away from it.
        graphicSelect.SetParent(parent, keepWorldPose: false);
        graphicSelect.MoveToFirstSibling();
        graphicSelect.Position = position;
        return this;
    }

    /// <summary>The frame pulses while what it marks can be claimed.</summary>
    public SelectableItemCollectionDisplayer SetGraphicSelectState(bool interactable)
    {
        var pulse = graphicSelect?.Get<LoopingTween>();
        if (interactable)
        {
            pulse?.Play();
            return this;
        }

        pulse?.Pause();
        // A paused tween stops wherever it was in its cycle, so the alpha is put back to 1
        // afterwards, lest the frame stay half faded.
        graphicSelect?.Get<Image>()?.Alpha = 1;
        return this;
    }

    /// <summary>
    /// The frame is already on the new stack when the callback runs, so the owner may move, hide or
    /// pulse it from there.
    /// </summary>
    public virtual void OnDisplayerSelected(SelectableItemDisplayer displayer)
    {
        SetGraphicSelectPosition(displayer.Object, displayer.Object.Position);
        onSelect?.Invoke(displayer);
    }

    protected override void SetupDisplayer(SelectableItemDisplayer displayer, IItemInstance? item)
    {
        base.SetupDisplayer(displayer, item);
        displayer.OnSelect(OnDisplayerSelected);
    }
}
