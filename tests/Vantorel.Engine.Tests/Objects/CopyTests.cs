/*
 * Checks what copying an object tree does to what it refers to. A turret authored in YAML points
 * at its own child, at another template and at an asset; after a copy the first must lead into the
 * new tree and the others stay shared. Further tests cover values in collections and the moment
 * when hooks run, which the Probe components in the content record in their journal.
 */
namespace Vantorel.Engine.Tests.Objects;

public class CopyTests : EngineTest
{
    /// <summary>
    /// The name muzzle stands for the child declared below, while Shell is loaded from its own
    /// file. The reference occurs as a field, in a list of structs, in a lone struct and as a
    /// signal's target, since a copy has to redirect it in each place.
    /// </summary>
    private const string Turret = """
        Turret:
          shell: Shell
          ammunition: !Ammunition { count: 3 }
          mounts: [{ at: muzzle, angles: [10, 20] }]
          spare: { at: muzzle }
          fired: { target: muzzle, call: Active, argument: false }
        children:
          muzzle: { Probe: {} }
        """;

    public CopyTests()
    {
        StartWorld(("Turret.yaml", Turret), ("Shell.yaml", "active: false\nProbe: {}"));
        // The journal is static and outlives the world, so notes of an earlier test are thrown
        // away.
        Probe.Take();
    }

    [Fact]
    public void References_into_the_tree_follow_the_copy_and_all_others_are_shared()
    {
        var template = Assets.Load<Turret>("Turret");
        // Heat is a property, not a field, so the copies must start with 0 again.
        template.Heat = 5;

        // The second copy is made from a live object.
        var copy = template.Copy().Copy();
        var muzzle = copy.Object.FindChild("muzzle");

        Assert.Same(muzzle, copy.muzzle.Object);
        Assert.Same(muzzle, copy.mounts[0].at);
        Assert.Same(muzzle, copy.spare.at);
        Assert.Same(template.shell, copy.shell);
        Assert.Same(template.ammunition, copy.ammunition);
        Assert.Equal(0, copy.Heat);

        // Writing to the copy's array must leave the template's at 10 and 20; a shared array would
        // show 99 there.
        copy.mounts[0].angles![0] = 99;
        // The signal sets Active to false on its target, which must be the copy's muzzle and not
        // the template's.
        copy.fired.Invoke();
        Assert.Equal([10, 20], template.mounts[0].angles!);
        Assert.Equal((false, true), (muzzle!.Active, template.muzzle.Object.Active));
    }

    [Fact]
    public void Values_held_in_collections_keep_their_fields_in_the_copy()
    {
        StartWorld(("Livery.yaml", """Livery: { tints: { hull: "#ff0000" }, shades: ["#00ff00"] }"""));
        var copy = Assets.Load<Livery>("Livery").Copy();

        Assert.Equal(new Color(1, 0, 0), copy.tints["hull"]);
        Assert.Equal([new Color(0, 1, 0)], copy.shades);
    }

    [Fact]
    public void A_template_never_runs_and_its_copy_wakes_in_place()
    {
        var template = Assets.Load<Turret>("Turret");
        Step();
        Assert.Equal("", Probe.Take());

        var parent = new SceneObject("parent") { LocalPosition = new(1, 1) };
        // The position is a world position: the copy stands at (3, 4) although its parent is at
        // (1, 1). BornAt proves that parent and place were set before OnCreate ran.
        var copy = template.Copy(new Vector2(3, 4), parent: parent);
        Assert.Equal((parent, new Vector2(3, 4)), copy.BornAt);
        Assert.Equal("muzzle.create muzzle.enabled", Probe.Take());

        // The shell is authored inactive, so its copy runs no hook until it is switched on.
        var shell = template.shell.Copy();
        Assert.Equal("", Probe.Take());
        shell.Active = true;
        Assert.Equal("Shell.create Shell.enabled", Probe.Take());
    }
}

public sealed class Livery : Component
{
    public Dictionary<string, Color> tints = [];
    public List<Color> shades = [];
}

public sealed class Turret : Component
{
    public required Probe muzzle;
    public required SceneObject shell;
    public required Ammunition ammunition;
    public List<Mount> mounts = [];
    public Mount spare;
    public Signal fired = new();

    public int Heat { get; set; }

    public (SceneObject?, Vector2) BornAt { get; private set; }

    protected override void OnCreate() => BornAt = (Object.Parent, Object.Position);

    public struct Mount
    {
        public SceneObject? at;
        public float[]? angles;
    }
}

public sealed class Ammunition : Asset
{
    public int count;
}
