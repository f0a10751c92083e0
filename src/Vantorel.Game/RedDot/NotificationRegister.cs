namespace Vantorel.RedDot;

/// <summary>Tells the condition dots that name it to look again. It listens for the life of the process.</summary>
public class NotificationRegister : Asset
{
    public Signal onUpdate = new();

    public Signal OnUpdate => onUpdate;

    protected virtual void OnNotificationUpdated() => onUpdate.Invoke();
}

public class IntegerNotificationRegister : NotificationRegister
{
    public int[] eventRegisters = [];

    public IReadOnlyList<int> GetEventRegisters() => eventRegisters;

    protected override void OnAssetLoaded()
    {
        foreach (var id in eventRegisters)
            EventDispatcher.Instance.AddListener(id, OnNotificationUpdated);
    }
}

public class StringNotificationRegister : NotificationRegister
{
    public string[] eventRegisters = [];

    public IReadOnlyList<string> GetEventRegisters() => eventRegisters;

    protected override void OnAssetLoaded()
    {
        foreach (var key in eventRegisters)
            EventDispatcher.Instance.AddListener(key, OnNotificationUpdated);
    }
}

/// <summary>
/// Hands the dots that name it a new thing to ask about. None of the game's events carries such a thing, so these
/// registers only pass on what code gives them.
/// </summary>
public abstract class NotificationRegister<T> : Asset
{
    public Signal<T> onUpdate = new();

    public Signal<T> OnUpdate => onUpdate;

    public virtual void OnNotificationUpdated(T record) => onUpdate.Invoke(record);
}
