namespace Vantorel.UI.Frames;

/// <summary>A layer of which a scene has one.</summary>
public abstract class HUD<T> : HUD
    where T : HUD<T>
{
    private static T? instance;

    public static bool HasInstance => instance.Exists();

    /// <summary>Its absence is a mistake, which is logged and gives null. Use <see cref="Optional"/> where it is none.</summary>
    public static T Instance => Optional ?? (instance = Scenes.Find<T>()) ?? ReportMissing()!;

    /// <summary>The layer, or null in a scene that has none.</summary>
    public static T? Optional => HasInstance ? instance : null;

    protected override void OnCreate()
    {
        if ((instance = Optional ?? (T)this) == this)
            return;

        Log.Warning($"[SINGLETON] Class {typeof(T).Name} is initialized multiple times!");

        // Destroying waits for the frame's end, and a duplicate must not show its default frame meanwhile.
        Object.Active = false;
        Object.Destroy();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this)
            instance = null;
    }

    private static T? ReportMissing()
    {
        Log.Error($"[SINGLETON] Class {typeof(T).Name} must be added to scene before run!");
        return null;
    }
}
