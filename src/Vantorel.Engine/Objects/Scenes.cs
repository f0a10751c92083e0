namespace Vantorel.Engine.Objects;

/// <summary>The current scene, the objects that outlive it, and the change to the next.</summary>
public static class Scenes
{
    private static SceneLoad? loading;

    /// <summary>The last part of the current scene's path; empty before the first.</summary>
    public static string ActiveName { get; private set; } = "";

    public static int ActiveIndex { get; private set; } = -1;

    /// <summary>Raised with the template of a scene that has begun to load, so that its pictures can be prepared.</summary>
    public static event Action<SceneLoad>? Loading;

    /// <summary>Raised once the objects of a new scene have been created.</summary>
    public static event Action? Loaded;

    /// <summary>The top objects of the scene, and then those that are kept across scenes.</summary>
    public static IEnumerable<SceneObject> Roots => Root.Children.Concat(KeptRoot.Children);

    internal static SceneObject Root { get; private set; } = NewRoot();

    internal static SceneObject KeptRoot { get; private set; } = NewRoot();

    /// <summary>Begins to load a scene, which replaces the current one at the start of a later frame.</summary>
    public static SceneLoad Load(int index)
    {
        loading = new SceneLoad(index, Assets.Load<SceneObject>(World.Options.ScenePaths[index]));
        Loading?.Invoke(loading);
        return loading;
    }

    /// <summary>Begins to load a scene given by its path or its name.</summary>
    public static SceneLoad Load(string name)
    {
        var index = IndexOf(name);
        return index >= 0 ? Load(index) : throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
    }

    /// <summary>The index of a scene given by its path or its name; -1 for none.</summary>
    public static int IndexOf(string name) =>
        World.Options.ScenePaths.ToList().FindIndex(path => path == name || NameOf(path) == name);

    public static bool Exists(int index) => index >= 0 && index < World.Options.ScenePaths.Count;

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => KeptRoot.GetInChildren<T>(includeInactive) ?? Root.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Root.GetAllInChildren(includeInactive, KeptRoot.GetAllInChildren<T>(includeInactive));

    internal static void Step()
    {
        if (loading is not { } load || !load.Advance())
            return;

        loading = null;
        foreach (var sceneObject in Root.Children)
            sceneObject.Destroy();
        Lifecycle.FlushDestroyed();

        // Whatever the dying scene made on its way out goes with it, unseen by the new one.
        foreach (var leftover in Root.Children)
            leftover.DestroyNow();

        ActiveIndex = load.Index;
        ActiveName = NameOf(World.Options.ScenePaths[load.Index]);
        var tops = Copier.CopyTree(load.Template).Children;
        Root.Active = false;
        foreach (var top in tops)
            top.SetParent(null, keepWorldPose: false);
        Root.Active = true;

        load.Finish();
        Loaded?.Invoke();
    }

    internal static void Reset()
    {
        Root.Discard();
        KeptRoot.Discard();
        (Root, KeptRoot) = (NewRoot(), NewRoot());
        (loading, ActiveName, ActiveIndex) = (null, "", -1);
        (Loading, Loaded) = (null, null);
    }

    private static SceneObject NewRoot() => new() { IsSceneRoot = true, ActiveInHierarchy = true };

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
