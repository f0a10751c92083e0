namespace Vantorel.UI.Items;

/// <summary>A stack in a list.</summary>
public abstract class ItemDisplayer : View<IItemInstance>;

/// <summary>A list of stacks. Without the type argument, the name stands for any such list.</summary>
public abstract class ItemCollectionDisplayer<T> : CollectionDisplayer<T, IItemInstance>
    where T : ItemDisplayer;
