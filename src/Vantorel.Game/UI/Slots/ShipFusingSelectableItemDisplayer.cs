namespace Vantorel.UI.Slots;

/// <summary>A ship to fuse, which can be darkened.</summary>
public class ShipFusingSelectableItemDisplayer : SelectableItemDisplayer
{
    public SceneObject? blackBlock;

    public ShipFusingSelectableItemDisplayer SetBlackState(bool show)
    {
        blackBlock?.Active = show;
        return this;
    }
}
