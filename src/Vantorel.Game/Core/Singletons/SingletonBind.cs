namespace Vantorel.Core.Singletons;

/// <summary>A service that content must place in the scene.</summary>
public abstract class SingletonBind<T> : SingletonComponent<T>
    where T : SingletonBind<T>
{
    /// <summary>Its absence is a mistake, which is logged and gives null. Use <see cref="Optional"/> where it is none.</summary>
    public static T Instance => Optional ?? ReportMissing()!;

    /// <summary>The instance, or null in a scene that has none.</summary>
    public static T? Optional => Registered ??= Scenes.Find<T>();

    protected override void OnCreated() { }

    private static T? ReportMissing()
    {
        Log.Error($"[Singleton] Class {typeof(T).FullName} must be added to scene before run!");
        return null;
    }
}

/// <summary>A service that content places in one scene and that outlives it.</summary>
public abstract class SingletonBindAlive<T> : SingletonBind<T>
    where T : SingletonBindAlive<T>
{
    private protected override bool SurvivesScenes => true;
}
