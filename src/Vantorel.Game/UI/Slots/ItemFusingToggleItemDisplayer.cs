namespace Vantorel.UI.Slots;

/// <summary>A material to fuse, which can be darkened.</summary>
public class ItemFusingToggleItemDisplayer : ToggleItemDisplayer
{
    public SceneObject? blackBlock;

    public ItemFusingToggleItemDisplayer SetBlackState(bool show)
    {
        blackBlock?.Active = show;
        return this;
    }
}
