namespace Vantorel.Engine.Objects;

/// <summary>
/// What a physics step reads of each object, its world pose and its layer, and what a move of it reads and writes: its
/// position about its parent, and where it stands in the tree. Objects keep these in shared blocks, side by side in the
/// order in which they were made, so that a step over thousands of colliders reads them in a stream instead of
/// visiting every object, and a pooled bullet's move touches little of its object beside them.
/// </summary>
internal struct WorldPose
{
    public Matrix3x2 Matrix;
    public Vector2 Local;
    public Layer Layer;

    /// <summary>Something above the object, or the object itself, has moved since <see cref="Matrix"/> was worked out.</summary>
    public bool IsStale;

    /// <summary>It has no parent, so that its local pose is its world pose.</summary>
    public bool AtTop;

    public bool HasChildren;

    private const int BlockSize = 64;

    // Per thread, so that content built on a worker takes places of its own. A place is never given out again: a block
    // lives as long as an object that holds a place in it.
    [ThreadStatic]
    private static WorldPose[]? block;

    [ThreadStatic]
    private static int taken;

    public static (WorldPose[] Block, int Slot) Take()
    {
        if (block is null || taken == BlockSize)
            (block, taken) = (new WorldPose[BlockSize], 0);
        (block[taken].IsStale, block[taken].AtTop) = (true, true);
        return (block, taken++);
    }
}
