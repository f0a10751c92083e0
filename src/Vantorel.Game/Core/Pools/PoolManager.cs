/*
 * Keeps a Pool for each pooled template, and a second map from copy to pool so that Recycle needs
 * only the copy. Spawn takes a copy from the pool's Waiting queue, or makes one when none is left,
 * and lists it in Spawned; PutBack moves it back to the queue. Between calls a pooled copy is
 * therefore in the queue or in the set, not both. The static methods work on the registered
 * manager, and the queries treat a missing manager or pool as an empty one.
 */
namespace Vantorel.Core.Pools;

/// <summary>Reuses copies of templates. Spawning and recycling take constant time, and allocate nothing once a pool is full.</summary>
public sealed class PoolManager : SingletonFree<PoolManager>
{
    public StartupPoolMode startupPoolMode;
    public List<StartupPool> startupPools = [];

    private readonly Dictionary<SceneObject, Pool> poolOfTemplate = [];
    /// <summary>
    /// Holds waiting and spawned copies alike. An entry goes when DestroyPooled destroys the copy,
    /// or when the copy is found destroyed.
    /// </summary>
    private readonly Dictionary<SceneObject, Pool> poolOfCopy = [];
    private bool startupPoolsCreated;

    public enum StartupPoolMode
    {
        AtCreation,
        AtFirstFrame,
        CallManually,
    }

    /// <summary>Does nothing for a template that is missing or already has a pool.</summary>
    public static void CreatePool(SceneObject? template, int initialPoolSize)
    {
        if (!template.Exists() || PoolOf(template) is not null)
            return;

        var manager = Instance;
        var pool = manager.poolOfTemplate[template] = new Pool();
        // A size of 0 or less leaves the pool empty but present, so later spawns are still tracked
        // and reused.
        while (pool.Waiting.Count < initialPoolSize)
            pool.Waiting.Enqueue(manager.AddCopy(template, pool));
    }

    /// <summary>The pose is local to the parent. A template without a pool gives a plain copy.</summary>
    public static SceneObject Spawn(
        SceneObject template,
        SceneObject? parent = null,
        Vector2 position = default,
        float rotation = 0
    )
    {
        var manager = Instance;
        var pool = manager.poolOfTemplate.GetValueOrDefault(template);
        var reused = pool is null ? null : manager.TakeWaiting(pool);
        // A waiting copy is reused, and an empty queue makes the pool grow by one. Without a pool
        // the copy enters no map, so Recycle will destroy it.
        var copy = reused ?? (pool is null ? template.CopyInactive(parent) : manager.AddCopy(template, pool));

        pool?.Spawned.Add(copy);
        // The parent comes first because the pose is relative to it, and activation last so that
        // the copy is already in place.
        copy.SetParent(parent, keepWorldPose: false);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        // A copy from the queue is switched on even if its template is inactive; a newly made one
        // takes the template's state.
        copy.Active = reused is not null || template.Active;
        return copy;
    }

    /// <summary>Puts a pool's copy back, if it is not back already. Any other object is destroyed.</summary>
    public static void Recycle(SceneObject? copy)
    {
        if (!copy.Exists())
            return;

        if (Registered is { } manager && manager.poolOfCopy.TryGetValue(copy, out var pool))
            manager.PutBack(copy, pool);
        else
            copy.Destroy();
    }

    public static void RecycleAll(SceneObject template)
    {
        if (PoolOf(template) is not { } pool)
            return;
        // PutBack removes from Spawned, so the loop walks a snapshot.
        foreach (var copy in pool.Spawned.ToArray())
            Instance.PutBack(copy, pool);
    }

    public static void RecycleAll() => Array.ForEach(Templates(), RecycleAll);

    /// <summary>Destroys the waiting copies and keeps the pool.</summary>
    public static void DestroyPooled(SceneObject template)
    {
        if (PoolOf(template) is not { } pool)
            return;
        while (pool.Waiting.TryDequeue(out var copy))
        {
            Instance.poolOfCopy.Remove(copy);
            copy.Destroy();
        }
    }

    public static void DestroyAll(SceneObject template)
    {
        // Recycling first moves the spawned copies into the queue that is then emptied: with 3
        // spawned and 2 waiting, all 5 are destroyed.
        RecycleAll(template);
        DestroyPooled(template);
    }

    /// <summary>Empties every pool.</summary>
    public static void DestroyAll()
    {
        RecycleAll();
        Array.ForEach(Templates(), DestroyPooled);
    }

    /// <summary>
    /// False for a waiting copy, for an object outside the pools, and when no manager is
    /// registered.
    /// </summary>
    public static bool IsSpawned(SceneObject copy) =>
        Registered?.poolOfCopy.GetValueOrDefault(copy)?.Spawned.Contains(copy) ?? false;

    public static int CountPooled(SceneObject template) => PoolOf(template)?.Waiting.Count ?? 0;

    /// <summary>
    /// A copy destroyed while spawned stays in the set until RecycleAll drops it, so only existing
    /// ones are counted.
    /// </summary>
    public static int CountSpawned(SceneObject template) => PoolOf(template)?.Spawned.Count(Perishables.Exists) ?? 0;

    public static int CountAllPooled() => Templates().Sum(CountPooled);

    public static List<SceneObject> GetPooled(
        SceneObject template,
        List<SceneObject>? list = null,
        bool appendList = false
    ) => Collect(PoolOf(template)?.Waiting, list, appendList);

    public static List<SceneObject> GetSpawned(
        SceneObject template,
        List<SceneObject>? list = null,
        bool appendList = false
    ) => Collect(PoolOf(template)?.Spawned, list, appendList);

    /// <summary>A second manager hands its start-up pools to the first and goes.</summary>
    protected override void OnCreate()
    {
        var first = Registered ??= this;
        // The first manager is registered by now, so a later one's start-up pools are made in the
        // first and outlast its own destruction below.
        if (startupPoolMode == StartupPoolMode.AtCreation)
            CreateStartupPools();
        else if (first != this)
            first.startupPools.AddRange(startupPools);

        if (first != this)
            Object.DestroyNow();
    }

    protected override void OnStarted()
    {
        if (startupPoolMode == StartupPoolMode.AtFirstFrame)
            CreateStartupPools();
    }

    private static Pool? PoolOf(SceneObject template) => Registered?.poolOfTemplate.GetValueOrDefault(template);

    private static SceneObject[] Templates() => Registered?.poolOfTemplate.Keys.ToArray() ?? [];

    /// <summary>
    /// Fills and returns the caller's list, or a new one when none is given, and leaves out
    /// destroyed copies.
    /// </summary>
    private static List<SceneObject> Collect(IEnumerable<SceneObject>? copies, List<SceneObject>? list, bool append)
    {
        list ??= [];
        if (!append)
            list.Clear();
        list.AddRange(copies?.Where(Perishables.Exists) ?? []);
        return list;
    }

    private void CreateStartupPools()
    {
        if (startupPoolsCreated)
            return;
        startupPoolsCreated = true;
        foreach (var entry in startupPools)
            CreatePool(entry.template, entry.size);
    }

    /// <summary>
    /// Leaves the copy in neither the queue nor the set; the caller must put it in one of them.
    /// </summary>
    private SceneObject AddCopy(SceneObject template, Pool pool)
    {
        var copy = template.CopyInactive(Object);
        poolOfCopy[copy] = pool;
        return copy;
    }

    private SceneObject? TakeWaiting(Pool pool)
    {
        // Copies destroyed while waiting are dropped on the way: if the first of two is gone, the
        // second is returned.
        while (pool.Waiting.TryDequeue(out var copy))
        {
            if (copy.Exists())
                return copy;
            poolOfCopy.Remove(copy);
        }

        return null;
    }

    private void PutBack(SceneObject copy, Pool pool)
    {
        // Without this test a second Recycle would queue the copy twice, and two spawns would
        // share one object.
        if (!pool.Spawned.Remove(copy))
            return;
        // RecycleAll can arrive here with a destroyed copy, whereas Recycle stops before this.
        if (copy.IsDestroyed)
        {
            poolOfCopy.Remove(copy);
            return;
        }

        // Whoever recycles a thing may still ask where it was. Its scale stays local, or reuse would make it drift.
        var (position, rotation) = (copy.Position, copy.Rotation);
        copy.Active = false;
        copy.SetParent(Object, keepWorldPose: false);
        (copy.Position, copy.Rotation) = (position, rotation);
        pool.Waiting.Enqueue(copy);
    }

    public sealed class StartupPool
    {
        public int size;
        public required SceneObject template;
    }
}
