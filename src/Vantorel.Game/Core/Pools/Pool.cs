namespace Vantorel.Core.Pools;

/// <summary>The copies of one template.</summary>
internal sealed class Pool
{
    /// <summary>Inactive, the longest waiting first.</summary>
    public Queue<SceneObject> Waiting { get; } = new();

    public HashSet<SceneObject> Spawned { get; } = [];
}
