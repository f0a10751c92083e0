/*
 * Follows copies of one template, Fixtures/Shot, as they are spawned, recycled and destroyed.
 * Passing initialPoolSize to Spawn gives the template a pool, and Recycle then puts the copy back
 * there; without a pool Recycle destroys it. The constructor writes the fixtures, restarts the
 * world and only then loads the template that the tests share. Counts are read from the template,
 * not from the copies.
 */
namespace Vantorel.Tests.Core;

public class PoolTests : GameTest
{
    private readonly SceneObject shot;

    public PoolTests()
    {
        Content["Fixtures/Shot.yaml"] = "AutoDestroy: { hideType: Pool, timeLife: 0.5 }";
        Content["Fixtures/Manager.yaml"] = "PoolManager: { startupPools: [[3, Fixtures/Shot]] }";
        Restart();
        shot = Assets.Load<SceneObject>("Fixtures/Shot");
    }

    [Fact]
    public void The_copy_that_has_waited_longest_comes_back_first_and_destroyed_ones_are_skipped()
    {
        // The pool starts with two copies, so the third spawn makes it grow; all three are counted
        // as pooled after recycling.
        var (a, b, c) = (shot.Spawn(initialPoolSize: 2), shot.Spawn(), shot.Spawn());
        c.Recycle();
        a.Recycle();
        b.Recycle();
        Assert.Equal((3, 0, false), (shot.CountPooled(), shot.CountSpawned(), a.Active));

        // Destroys a copy that waits between c and b, so the next spawns have to pass over a dead
        // entry.
        a.DestroyNow();

        Assert.Equal([c, b], [shot.Spawn(), shot.Spawn()]);
        Assert.True(b.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_is_placed_within_its_parent_and_keeps_its_own_scale_through_reuse()
    {
        var parent = new SceneObject("parent") { Position = new(1, 1), LocalScale = new(2) };
        var copy = shot.Spawn(parent, new(1, 0), initialPoolSize: 1);

        copy.Recycle();
        // The offset is scaled by the parent: 1 + 2 × 1 = 3 across and 1 + 2 × 0 = 1 up. Recycling
        // does not move the copy.
        Assert.Equal(new Vector2(3, 1), copy.Position);

        Assert.Same(copy, shot.Spawn(new Vector2(5, 5), 90));
        Assert.Equal((new Vector2(5, 5), 90f, Vector2.One), (copy.Position, copy.Rotation, copy.Scale));
    }

    [Fact]
    public void Recycling_twice_harms_neither_the_pool_nor_the_next_user()
    {
        var copy = shot.Spawn(initialPoolSize: 1);
        copy.Recycle();
        // If this queued the copy again, the two spawns below would both hand it out.
        copy.Recycle();

        Assert.Same(copy, shot.Spawn());
        Assert.NotSame(copy, shot.Spawn());
        Step();
        Assert.True(copy.Exists());
    }

    [Fact]
    public void A_copy_without_a_pool_is_destroyed_when_recycled()
    {
        var copy = shot.Spawn();
        Assert.False(PoolManager.IsSpawned(copy));

        copy.Recycle();
        Step();

        Assert.False(copy.Exists());
    }

    [Fact]
    public void Destroying_all_empties_the_pools_but_keeps_them()
    {
        // No manager exists yet, and destroying everything must not create one.
        PoolManager.DestroyAll();
        Assert.False(PoolManager.Initialized);
        // One copy is live and four wait, so the checks below cover both kinds.
        var live = shot.Spawn(initialPoolSize: 5);

        PoolManager.DestroyAll();
        Step();

        Assert.Equal((false, 0), (live.Exists(), PoolManager.Instance.Object.ChildCount));
        // No pool size is given, so the copy counts as spawned only if the pool itself outlived
        // DestroyAll.
        Assert.True(PoolManager.IsSpawned(shot.Spawn()));
    }

    [Fact]
    public void A_second_manager_hands_over_its_pools_and_goes()
    {
        var first = PoolManager.Instance;

        // The fixture brings a startup pool of three shots, which must end up with the first
        // manager.
        var second = Assets.Load<SceneObject>("Fixtures/Manager").Copy();

        Assert.Equal((false, true, 3), (second.Exists(), PoolManager.Initialized, shot.CountPooled()));
        Assert.Same(first, PoolManager.Instance);
    }

    [Fact]
    public void A_timed_copy_returns_to_its_pool_by_itself()
    {
        var copy = shot.Require<AutoDestroy>().Spawn(initialPoolSize: 1);
        copy.StartAutoDestroy(0.5f);

        // The copy is still out after 29 frames and back after 31; the frame on the boundary is
        // left unchecked.
        Step(29);
        Assert.Equal(0, shot.CountPooled());
        Step(2);
        Assert.Equal(1, shot.CountPooled());
    }

    [Fact]
    public void A_warm_pool_allocates_nothing()
    {
        var copies = new SceneObject[2000];
        // The unmeasured cycles create the 2000 copies and let collections grow, so the third
        // shows only the cost of reuse.
        Cycle();
        Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Cycle()
        {
            for (var i = 0; i < copies.Length; i++)
                copies[i] = shot.Spawn(new Vector2(i, 0), rotation: i, initialPoolSize: 1);
            // The frame lies inside the measured cycle, so it may not allocate on this thread
            // either.
            Step();
            foreach (var copy in copies)
                copy.Recycle();
        }
    }
}
