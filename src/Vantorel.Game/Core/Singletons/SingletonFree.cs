namespace Vantorel.Core.Singletons;

/// <summary>A service that makes an object for itself when the scene has none.</summary>
public abstract class SingletonFree<T> : SingletonComponent<T>
    where T : SingletonFree<T>
{
    public static T Instance => Registered ??= Scenes.Find<T>() ?? Create();

    protected override void OnCreated() { }

    private static T Create()
    {
        Log.Info($"[Singleton] Class {typeof(T).FullName} not found! Create empty instance");
        return new SceneObject(typeof(T).Name).Add<T>();
    }
}

/// <summary>A service that makes an object for itself and outlives the scene.</summary>
public abstract class SingletonFreeAlive<T> : SingletonFree<T>
    where T : SingletonFreeAlive<T>
{
    public static bool HasInstance => Initialized;

    private protected override bool SurvivesScenes => true;
}
