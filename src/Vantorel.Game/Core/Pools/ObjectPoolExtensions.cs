/*
 * Lets callers reach the pools from the object or component they hold, by handing each call on to
 * PoolManager, which keeps all the state. A component stands for its whole SceneObject: that
 * object is what gets pooled, copied or recycled, and TwinOn then finds the matching component on
 * each copy. CreatePool fills a pool ahead of the first spawn, while Spawn with a size can create
 * it on the way.
 */
namespace Vantorel.Core.Pools;

/// <summary>The pools' operations, called on a template, a copy or one of their components.</summary>
public static class ObjectPoolExtensions
{
    public static void CreatePool(this SceneObject? template, int initialPoolSize = 0) =>
        PoolManager.CreatePool(template, initialPoolSize);

    /// <summary>
    /// A null component passes on a null object, which PoolManager ignores.
    /// </summary>
    public static void CreatePool(this Component? template, int initialPoolSize = 0) =>
        PoolManager.CreatePool(template?.Object, initialPoolSize);

    /// <summary>The pose is local to the parent. A size of 1 or more first gives the template a pool if it has none.</summary>
    public static SceneObject Spawn(
        this SceneObject template,
        SceneObject? parent = null,
        Vector2 position = default,
        float rotation = 0,
        int initialPoolSize = 0
    )
    {
        // An object that is itself a spawned copy is given no pool here. For other templates the
        // size counts only while there is no pool: with one of 5 in place, asking for 10 adds
        // nothing.
        if (initialPoolSize > 0 && !PoolManager.IsSpawned(template))
            PoolManager.CreatePool(template, initialPoolSize);
        return PoolManager.Spawn(template, parent, position, rotation);
    }

    /// <summary>
    /// There is no parent here, so the pose is in world terms.
    /// </summary>
    public static SceneObject Spawn(
        this SceneObject template,
        Vector2 position,
        float rotation = 0,
        int initialPoolSize = 0
    ) => template.Spawn(null, position, rotation, initialPoolSize);

    /// <summary>Spawns the component's whole object, and gives the same component of the copy.</summary>
    public static T Spawn<T>(
        this T template,
        SceneObject? parent = null,
        Vector2 position = default,
        float rotation = 0,
        int initialPoolSize = 0
    )
        where T : Component => template.TwinOn(template.Object.Spawn(parent, position, rotation, initialPoolSize));

    public static T Spawn<T>(this T template, Vector2 position, float rotation = 0, int initialPoolSize = 0)
        where T : Component => template.Spawn(null, position, rotation, initialPoolSize);

    public static void Recycle(this SceneObject? copy) => PoolManager.Recycle(copy);

    public static void Recycle(this Component? copy) => PoolManager.Recycle(copy?.Object);

    public static void RecycleAll(this SceneObject template) => PoolManager.RecycleAll(template);

    public static void RecycleAll(this Component template) => PoolManager.RecycleAll(template.Object);

    public static int CountPooled(this SceneObject template) => PoolManager.CountPooled(template);

    public static int CountSpawned(this SceneObject template) => PoolManager.CountSpawned(template);

    /// <summary>
    /// The copies stay in the pool; the list is new, so changing it leaves the queue as it was.
    /// </summary>
    public static List<T> GetPooled<T>(this T template)
        where T : Component => PoolManager.GetPooled(template.Object).ConvertAll(template.TwinOn);

    public static List<T> GetSpawned<T>(this T template)
        where T : Component => PoolManager.GetSpawned(template.Object).ConvertAll(template.TwinOn);

    public static void DestroyPooled(this SceneObject template) => PoolManager.DestroyPooled(template);

    public static void DestroyAll(this SceneObject template) => PoolManager.DestroyAll(template);
}
