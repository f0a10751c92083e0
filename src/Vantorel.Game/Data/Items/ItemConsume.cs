namespace Vantorel.Data.Items;

/// <summary>An item that does something when it is used.</summary>
public class ItemConsume : Item
{
    public GameAction? useAction;
    public string nameButton = "";

    public GameAction? UseAction => useAction;
    public string NameButton => nameButton;

    public virtual void Use(object? target = null, Action? onComplete = null) => useAction?.Execute(target, onComplete);
}
