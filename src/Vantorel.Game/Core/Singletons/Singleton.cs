namespace Vantorel.Core.Singletons;

/// <summary>A plain service that is made on first use and kept for the process.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? instance;

    static Singleton() => World.Stopped += () => (instance, Initialized) = (null, false);

    /// <summary>Lets code that runs during teardown ask for the service without making it.</summary>
    public static bool Initialized { get; private set; }

    public static T Instance => instance ?? Create();

    /// <summary>Starts the service's work at a chosen moment of start-up.</summary>
    public virtual void Preload() { }

    /// <summary>Runs once. <see cref="Instance"/> already answers while it does.</summary>
    protected virtual void Initialize() { }

    private static T Create()
    {
        var created = instance = new T();
        created.Initialize();
        Initialized = true;
        return created;
    }
}
