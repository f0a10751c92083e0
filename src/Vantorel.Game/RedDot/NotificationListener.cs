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
    public GameCondition[] conditions = [];

    public virtual bool CheckConditions() => conditions.Any(condition => condition.CheckCondition(null));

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
    public NotificationRegister<T>?[] registers = [];
    public GameCondition<T>[] conditions = [];

    public virtual bool CheckConditions(T target) => conditions.Any(condition => condition.CheckCondition(target));

    public void CheckToShow(T target) => SetNotificationGraphicState(CheckConditions(target));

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
