/*
 * Pins down the life of objects and components: the order of hooks, turns in the update walk,
 * destruction, parenting, faults and scene changes. Most tests build probes, step the world to get
 * past creation, empty the journal with Probe.Take, act, and then compare the whole journal as one
 * string, so a missing, extra or misplaced hook fails them. The order of names in those strings is
 * part of the contract. Others compare positions or the state of a scene load directly.
 */
using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Tests.Objects;

public class LifetimeTests : EngineTest
{
    /// <summary>
    /// Runs after the base constructor has started the world and drops notes left in the static
    /// journal by earlier tests.
    /// </summary>
    public LifetimeTests() => Probe.Take();

    [Fact]
    public void Start_comes_before_the_first_update_and_never_again_on_reuse()
    {
        var a = NewProbe("a").Object;
        Assert.Equal("a.create a.enabled", Probe.Take());

        Step();
        // The step while inactive writes nothing, and switching on again brings enabled and update
        // but no second create or started.
        a.Active = false;
        Step();
        a.Active = true;
        Step();
        Assert.Equal("a.started a.update a.disabled a.enabled a.update", Probe.Take());
    }

    [Fact]
    public void Activation_reaches_children_at_once_but_respects_their_own_switch()
    {
        // Under an inactive parent nothing is created yet. Activating it gives "on" both hooks,
        // "off" none because its own switch is off, and "disabled" only create because the
        // component itself is off.
        var parent = new SceneObject("parent") { Active = false };
        NewProbe("on", parent);
        NewProbe("off", parent).Object.Active = false;
        NewProbe("disabled", parent).Enabled = false;
        Assert.Equal("", Probe.Take());

        parent.Active = true;
        Assert.Equal("on.create on.enabled disabled.create", Probe.Take());
    }

    [Theory]
    [InlineData("create", "a.create")]
    [InlineData("enabled", "a.create a.enabled a.disabled")]
    [InlineData("started", "a.create a.enabled a.started a.disabled")]
    [InlineData("update", "a.create a.enabled a.started a.update a.disabled")]
    public void A_component_may_deactivate_its_object_inside_a_hook(string hook, string expected)
    {
        var a = new SceneObject("a");
        // The callback is set before OnCreate runs, so even create can be caught. At the chosen
        // hook it writes false; at others it writes back the value Active already has.
        a.Add<Probe>(probe => probe.During = now => a.Active = now != hook && a.Active);
        Step(2);
        Assert.Equal(expected, Probe.Take());
    }

    [Fact]
    public void Updates_survive_changes_to_the_list_that_is_being_walked()
    {
        var (a, b, _) = (NewProbe("a"), NewProbe("b"), NewProbe("c"));
        Step();
        Probe.Take();

        // b is switched off before its turn and gets no update, while c keeps its own. d is
        // created at once but waits for the next step, where its start comes before the updates.
        a.During = _ =>
        {
            // Cleared first, so the second step runs a plain update instead of repeating the
            // changes.
            a.During = null;
            b.Object.Active = false;
            NewProbe("d");
        };
        Step(2);
        Assert.Equal(
            "a.update b.disabled d.create d.enabled c.update d.started a.update c.update d.update",
            Probe.Take()
        );
    }

    [Fact]
    public void A_component_switched_on_again_takes_back_its_turn_but_not_within_the_walk_that_switched_it()
    {
        var (a, b, c) = (NewProbe("a"), NewProbe("b"), NewProbe("c"));
        Step();
        Probe.Take();

        // Both are back on before their turn comes, yet neither updates in this walk. In the next
        // step they run as a, b, c, although c was switched on before b.
        a.During = _ =>
        {
            a.During = null;
            c.Object.Active = false;
            b.Enabled = false;
            c.Object.Active = true;
            b.Enabled = true;
        };
        Step(2);
        Assert.Equal("a.update c.disabled b.disabled c.enabled b.enabled a.update b.update c.update", Probe.Take());
    }

    [Fact]
    public void A_new_component_takes_no_turn_of_one_destroyed_and_one_of_a_stopped_world_disturbs_no_other()
    {
        var (a, b, c) = (NewProbe("a"), NewProbe("b"), NewProbe("c"));
        Step();
        // The step after this carries out the destruction. d must then come last instead of in b's
        // old place, and a, switched off and on between steps, stays first.
        b.DestroyComponent();
        Step();
        NewProbe("d");
        a.Enabled = false;
        a.Enabled = true;
        Probe.Take();
        Step();
        Assert.Equal("d.started a.update c.update d.update", Probe.Take());

        StartWorld();
        foreach (var name in new[] { "e", "f", "g" })
            NewProbe(name);
        Step();
        Probe.Take();
        // c belongs to the world that was stopped. It still notes its own disabling, but that must
        // not take e, f or g out of the new world's list.
        c.Enabled = false;
        Step();
        Assert.Equal("c.disabled e.update f.update g.update", Probe.Take());
    }

    [Fact]
    public void A_list_keeps_the_turn_of_one_switched_off_for_a_frame_but_lets_go_of_one_destroyed()
    {
        // The weak reference tells whether the engine still holds the destroyed probe: it can be
        // collected only if no list keeps it.
        var (gone, off) = DestroyOneAndSwitchOneOff();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);

        // Although a whole step passed while it was off, it updates ahead of p0 to p5, which were
        // created later.
        off.Enabled = true;
        Probe.Take();
        Step();
        Assert.Equal("off.update p0.update p1.update p2.update p3.update p4.update p5.update", Probe.Take());

        // Kept out of line so that the local holding the doomed probe is gone when the collector
        // runs; inlined, it might keep the probe alive and fail the test.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference, Probe) DestroyOneAndSwitchOneOff()
        {
            var (off, doomed) = (NewProbe("off"), NewProbe("doomed"));
            for (var i = 0; i < 6; i++)
                NewProbe($"p{i}");
            Step();
            doomed.Object.DestroyNow();
            off.Enabled = false;
            Step();
            return (new(doomed), off);
        }
    }

    [Fact]
    public void Many_switched_off_at_once_come_back_after_the_rest_in_the_order_switched_on_each_running_once()
    {
        var probes = Enumerable.Range(0, 20).Select(i => NewProbe($"p{i}")).ToList();
        Step();
        // Fifteen of twenty go off together and stay off for a step. Unlike a single one switched
        // off, they lose their turns and come back behind p0 to p4, here as p19 down to p5.
        foreach (var probe in probes[5..])
            probe.Enabled = false;
        Step();
        foreach (var probe in Enumerable.Reverse(probes[5..]))
            probe.Enabled = true;
        // Switched off and on with no step between, p0 must keep its first place and must not be
        // listed twice.
        probes[0].Enabled = false;
        probes[0].Enabled = true;
        Probe.Take();

        Step();
        var order = probes[..5].Concat(Enumerable.Reverse(probes[5..])).Select(probe => $"{probe.Object.Name}.update");
        Assert.Equal(string.Join(' ', order), Probe.Take());
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var a = NewProbe("a");
        var child = NewProbe("b", a.Object);
        Step();
        Probe.Take();

        a.Object.Destroy();
        // The second request must change nothing: the journal shows one disabled and one destroyed
        // per probe.
        a.Object.Destroy();
        // Until the frame ends the child still exists and even gets its update; then both are
        // disabled before either is destroyed.
        Assert.True(child.Exists());
        Step();

        Assert.Equal("a.update b.update a.disabled b.disabled a.destroyed b.destroyed", Probe.Take());
        Assert.False(child.Exists());
        Assert.False(((IPerishable)a).Exists());
        Assert.Null(Scenes.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_component_alone_goes_at_the_frame_end_and_an_object_at_once_when_asked()
    {
        var (a, b) = (NewProbe("a"), NewProbe("b"));
        Step();
        Probe.Take();

        // Only the component goes: its object lives on, and Get finds no probe on it any more.
        a.DestroyComponent();
        Assert.True(a.Exists());
        Step();
        Assert.Equal("a.update b.update a.disabled a.destroyed", Probe.Take());
        Assert.Equal((false, true), (a.Exists(), a.Object.Exists()));
        Assert.Null(a.Object.Get<Probe>());

        b.Object.DestroyNow();
        Assert.Equal("b.disabled b.destroyed", Probe.Take());
        Assert.False(b.Object.Exists());
        // Exists can be called on null and answers false, so callers need no null check before it.
        Assert.False(((Probe?)null).Exists());
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_a_scale_of_zero_breaks_nothing()
    {
        var parent = new SceneObject("parent")
        {
            LocalPosition = new(1, 0),
            LocalRotation = 90,
            LocalScale = new(2),
        };
        var child = new SceneObject("child") { LocalPosition = new(1, 4) };

        // The child stays at (1, 4) in the world. Its offset from the parent, (0, 4), turned back
        // by 90 degrees is (4, 0), and divided by the scale of 2 it is (2, 0).
        child.SetParent(parent);
        AssertNear(new(2, 0), child.LocalPosition);
        Assert.Equal((-90, new Vector2(0.5f)), (child.LocalRotation, child.LocalScale));

        parent.LocalPosition = new(5, 0);
        AssertNear(new(5, 4), child.Position);

        // A scale of zero can't be undone by division, so the child can't reach (7, 7). It lies on
        // the parent at (5, 0), and on leaving keeps its last usable scale of 0.5.
        parent.LocalScale = Vector2.Zero;
        child.Position = new(7, 7);
        child.SetParent(null);
        AssertNear(new(5, 0), child.Position);
        Assert.Equal(new Vector2(0.5f), child.LocalScale);
    }

    [Fact]
    public void An_object_at_the_top_carries_the_children_it_has_now_and_no_others_when_it_moves()
    {
        var parent = new SceneObject("parent");
        var (kept, left) = (new SceneObject("kept", parent), new SceneObject("left", parent));
        // Asked once before anything moves, so a placement remembered from here and not renewed
        // would show up in the checks below.
        Assert.Equal(Vector2.Zero, kept.ToWorld(Vector2.Zero));

        left.SetParent(null);
        parent.Position = new(3, 0);
        Assert.Equal((new Vector2(3, 0), Vector2.Zero), (kept.ToWorld(Vector2.Zero), left.ToWorld(Vector2.Zero)));

        kept.SiblingIndex = 0;
        parent.LocalPosition = new(3, 2);
        // Without keeping the world pose, the local position counts as it stands: (1, 0) under a
        // parent at (3, 2) gives (4, 2).
        left.SetParent(parent, keepWorldPose: false);
        left.LocalPosition = new(1, 0);
        Assert.Equal((new Vector2(3, 2), new Vector2(4, 2)), (kept.ToWorld(Vector2.Zero), left.ToWorld(Vector2.Zero)));

        // Once released, both keep their world places, and the parent's move back to zero must no
        // longer reach them.
        kept.SetParent(null);
        left.SetParent(null);
        parent.Position = Vector2.Zero;
        Assert.Equal((new Vector2(3, 2), new Vector2(4, 2)), (kept.ToWorld(Vector2.Zero), left.ToWorld(Vector2.Zero)));
    }

    [Fact]
    public void A_fault_in_a_hook_fails_a_test_run_but_only_gets_logged_in_play()
    {
        // Under the test options the exception passes out of World.Step, so a faulty hook can't go
        // unnoticed in a test.
        Assert.Throws<InvalidOperationException>(StepWithFault);

        World.Start(TestOptions with { SurviveFaults = true });
        Probe.Take();
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        StepWithFault();
        // The event is static, so the handler must come off again. Removal works with a new
        // delegate because delegates with the same target and method are equal.
        Log.Written -= logged.Add;

        Assert.IsType<InvalidOperationException>(Assert.Single(logged).Exception);
        // b's update after a's shows that the walk goes on past the fault.
        Assert.EndsWith("a.update b.update", Probe.Take(), StringComparison.Ordinal);

        static void StepWithFault()
        {
            // The note is written before During runs, so a.update is in the journal even though
            // the hook throws.
            NewProbe("a").During = hook => _ = hook == "update" ? throw new InvalidOperationException() : 0;
            NewProbe("b");
            Step();
        }
    }

    [Fact]
    public void Pausing_focus_and_quitting_are_told_to_every_component_at_once()
    {
        NewProbe("a");
        // The inner call runs first, so parent is created before b, and the notices follow the
        // same order.
        NewProbe("b", NewProbe("parent").Object);
        Probe.Take();

        World.NotifyPaused(true);
        World.NotifyFocused(false);
        World.NotifyPaused(false);
        World.NotifyFocused(true);
        Assert.Equal(
            "a.paused parent.paused b.paused a.unfocused parent.unfocused b.unfocused "
                + "a.resumed parent.resumed b.resumed a.focused parent.focused b.focused",
            Probe.Take()
        );
    }

    [Fact]
    public void A_scene_waits_until_allowed_then_replaces_all_but_the_kept_objects()
    {
        var content = ContentOf(("Scenes/Next.yaml", "children: { fresh: { Probe: {} } }"));
        World.Start(TestOptions with { Content = content, ScenePaths = ["Scenes/Next"] });
        NewProbe("old");
        NewProbe("kept").Object.KeepAcrossScenes();

        var load = Scenes.Load("Next");
        // While activation is held back, progress stops at 0.9 and the load isn't done, however
        // many steps pass.
        load.AllowActivation = false;
        Step(3);
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Probe.Take();

        load.AllowActivation = true;
        // A single step removes the old scene, then creates, starts and updates the new one. The
        // kept probe updates before the fresh one.
        Step();
        World.NotifyQuit();
        Assert.Equal(
            "old.disabled old.destroyed fresh.create fresh.enabled fresh.started kept.update fresh.update kept.quit fresh.quit",
            Probe.Take()
        );
        Assert.Equal(("Next", 0, true), (Scenes.ActiveName, Scenes.ActiveIndex, load.IsDone));
    }

    [Fact]
    public void A_scene_that_waits_for_work_of_the_frames_and_of_a_worker_takes_over_once_both_are_done()
    {
        var content = ContentOf(("Scenes/Next.yaml", "children: { fresh: { Probe: {} } }"));
        World.Start(TestOptions with { Content = content, ScenePaths = ["Scenes/Next"] });
        var (framesDone, worker) = (false, new TaskCompletionSource());

        var load = Scenes.Load("Next");
        load.WaitUntil(() => framesDone);
        load.WaitFor(worker.Task);
        worker.SetResult();
        Step(3);
        // One of the two waits is met, so progress shows half of the 0.9 at which a ready scene
        // stands, and the old scene stays active.
        Assert.Equal((0.45f, false, ""), (load.Progress, load.IsDone, Scenes.ActiveName));

        framesDone = true;
        Step();
        Assert.Equal((true, "Next"), (load.IsDone, Scenes.ActiveName));
    }

    /// <summary>
    /// With an active parent or none, create and enabled are noted before this returns, hence the
    /// Probe.Take after it in many tests.
    /// </summary>
    private static Probe NewProbe(string name, SceneObject? parent = null) =>
        new SceneObject(name, parent).Add<Probe>();
}
