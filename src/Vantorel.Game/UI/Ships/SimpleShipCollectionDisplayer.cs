/*
 * Ties the ship slots to one shared frame and one callback. A slot chosen by a click or through
 * Select reports to OnDisplayerSelected, which moves the frame onto it and then tells the owner.
 */
namespace Vantorel.UI.Ships;

/// <summary>The hangar's row of ships, with a frame round the chosen one.</summary>
public class SimpleShipCollectionDisplayer : ShipCollectionDisplayer<SimpleShipDisplayer>
{
    public SceneObject? graphicSelect;

    private Action<SimpleShipDisplayer>? onSelect;

    public SimpleShipCollectionDisplayer OnSelect(Action<SimpleShipDisplayer>? callback)
    {
        onSelect = callback;
        graphicSelect?.Active = false;
        return this;
    }

    /// <summary>
    /// An index out of range or without a displayer is ignored: with a Capacity of 3, both -1 and 3
    /// do nothing.
    /// </summary>
    public void Select(int index)
    {
        if (index >= 0 && index < Capacity && GetDisplayer(index) is { } slot)
            slot.Select();
    }

    public void SetGraphicSelectPosition(SceneObject parent, bool show)
    {
        if (!graphicSelect.Exists())
            return;

        graphicSelect!.Active = show;
        if (!show)
            return;

        // The parent comes first, because the local position and the sibling order are both
        // relative to it.
        graphicSelect.SetParent(parent);
        graphicSelect.LocalPosition = Vector2.Zero;
        graphicSelect.MoveToFirstSibling();
    }

    protected override void SetupDisplayer(SimpleShipDisplayer displayer, Ship? item)
    {
        base.SetupDisplayer(displayer, item);
        displayer.OnSelect(OnDisplayerSelected);
    }

    protected virtual void OnDisplayerSelected(SimpleShipDisplayer slot)
    {
        SetGraphicSelectPosition(slot.Object, show: true);
        onSelect?.Invoke(slot);
    }
}
