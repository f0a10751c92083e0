namespace Vantorel.Core.Singletons;

/// <summary>A service on a scene object. The first one wins; a later one is destroyed with its object.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    /// <summary>Whether an instance is registered and alive. Asking never makes or looks for one.</summary>
    public static bool Initialized => Registered is not null;

    protected static T? Registered
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    private protected virtual bool SurvivesScenes => false;

    /// <summary>Starts the service's work at a chosen moment of start-up.</summary>
    public virtual void Preload() { }

    /// <summary>Runs when this component is accepted as the instance.</summary>
    protected abstract void OnCreated();

    protected override void OnCreate()
    {
        if ((Registered ??= (T)this) != this)
        {
            Log.Warning($"[MonoSingleton] Class {typeof(T).FullName} is initialized multiple times");

            // Destroying waits for the frame's end, and a duplicate must not start meanwhile.
            Object.Active = false;
            Object.Destroy();
            return;
        }

        if (SurvivesScenes)
            Object.KeepAcrossScenes();
        OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (Registered == this)
            Registered = null;
    }
}
