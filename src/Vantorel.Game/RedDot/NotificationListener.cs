namespace Vantorel.RedDot;

/// <summary>A dot that shows while any of its conditions holds.</summary>
public abstract class NotificationDot : Component
{
    public SceneObject? notificationGraphic;

    public virtual bool Active => notificationGraphic is { ActiveInHierarchy: true };

    public void SetNotificationGraphicState(bool show) => notificationGraphic?.Active = show;
}

/// <summary>Asks about the game as a whole, when it is enabled and whenever a register says so.</summary>
public class NotificationListener : NotificationDot
{
    public NotificationRegister?[] registers = [];
    public GameCondition?[] conditions = [];

    public IReadOnlyList<NotificationRegister?> GetRegisters() => registers;

    public IReadOnlyList<GameCondition?> GetConditions() => conditions;

    /// <summary>The first condition that holds ends the test, so later ones leave their seen marks alone.</summary>
    public virtual bool CheckConditions()
    {
        foreach (var condition in conditions)
            if (condition is not null && condition.CheckCondition(null))
                return true;
        return false;
    }

    public void CheckToShow() => SetNotificationGraphicState(CheckConditions());

    protected override void OnEnabled() => CheckToShow();

    protected override void OnStarted()
    {
        foreach (var register in registers)
            register?.OnUpdate.AddListener(CheckToShow);
    }

    protected override void OnDestroyed()
    {
        foreach (var register in registers)
            register?.OnUpdate.RemoveListener(CheckToShow);
    }
}

/// <summary>Asks about one card, rank, stat or the like, whenever the view that shows it says so.</summary>
public abstract class NotificationListener<T> : NotificationDot
{
    public abstract IEnumerable<NotificationRegister<T>?> GetRegisters();

    public abstract IEnumerable<GameCondition<T>?> GetConditions();

    public virtual bool CheckConditions(T target)
    {
        foreach (var condition in GetConditions())
            if (condition is not null && condition.CheckCondition(target))
                return true;
        return false;
    }

    public void CheckToShow(T target) => SetNotificationGraphicState(CheckConditions(target));

    protected override void OnStarted()
    {
        foreach (var register in GetRegisters())
            register?.OnUpdate.AddListener(CheckToShow);
    }

    protected override void OnDestroyed()
    {
        foreach (var register in GetRegisters())
            register?.OnUpdate.RemoveListener(CheckToShow);
    }
}

/// <summary>A typed dot whose content names its registers and conditions by their own kinds.</summary>
public abstract class NotificationListener<T, TRegister, TCondition> : NotificationListener<T>
    where TRegister : NotificationRegister<T>
    where TCondition : GameCondition<T>
{
    public TRegister?[] registers = [];
    public TCondition?[] conditions = [];

    public override IEnumerable<NotificationRegister<T>?> GetRegisters() => registers;

    public override IEnumerable<GameCondition<T>?> GetConditions() => conditions;
}

/// <summary>A typed dot that changes only when its view asks.</summary>
public abstract class ConditionNotificationListener<T, TCondition> : NotificationListener<T>
    where TCondition : GameCondition<T>
{
    public TCondition?[] conditions = [];

    public override IEnumerable<NotificationRegister<T>?> GetRegisters() => [];

    public override IEnumerable<GameCondition<T>?> GetConditions() => conditions;
}
