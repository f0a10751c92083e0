/*
 * Checks searches for components by an interface: up through parents, down through children and
 * across the scene, with and without inactive objects. Results come in tree order, so hidden
 * stands before leaf.
 */
namespace Vantorel.Engine.Tests.Objects;

public class LookupTests : EngineTest
{
    [Fact]
    public void Components_are_found_by_interface_up_and_down_the_tree_and_in_the_scene_passing_over_inactive_ones()
    {
        var root = new SceneObject("root");
        var top = root.Add<Beacon>();
        var middle = new SceneObject("middle", root);
        var hidden = new SceneObject("hidden", middle) { Active = false }.Add<Beacon>();
        var leaf = new SceneObject("leaf", middle).Add<Beacon>();

        Assert.Same(top, middle.GetInParents<ISignalling>());
        // The search upwards begins at the object itself, so the leaf finds its own beacon before
        // the root's.
        Assert.Same(leaf, leaf.Object.GetInParents<ISignalling>());
        Assert.Same(leaf, middle.GetInChildren<ISignalling>());
        Assert.Same(hidden, middle.GetInChildren<ISignalling>(includeInactive: true));
        Assert.Equal([top, leaf], root.GetAllInChildren<ISignalling>());
        Assert.Equal([top, hidden, leaf], Scenes.FindAll<ISignalling>(includeInactive: true));
        // Get looks at this object alone, neither up nor down.
        Assert.Null(middle.Get<ISignalling>());
    }

    private interface ISignalling;

    private sealed class Beacon : Component, ISignalling;
}
