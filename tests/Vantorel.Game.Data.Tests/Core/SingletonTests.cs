/*
 * Checks how four kinds of service come into being and how long they last, with a small nested
 * type for each. Instance may create a service or report an error, while Initialized and Optional
 * only look, so the tests ask those first. Restart replaces the world, and Scenes.Load replaces
 * only the scene within it.
 */
namespace Vantorel.Tests.Core;

public class SingletonTests : GameTest
{
    [Fact]
    public void A_plain_service_is_set_up_once_and_does_not_outlive_its_world()
    {
        Assert.False(Plain.Initialized);
        var first = Plain.Instance;

        Assert.Same(first, Plain.Instance);
        // One entry shows that Initialize ran once, and its identity that the service was already
        // registered when Initialize asked for Instance.
        Assert.Equal([first], first.SeenWhileInitializing);
        Restart();
        Assert.False(Plain.Initialized);
        Assert.NotSame(first, Plain.Instance);
    }

    [Fact]
    public void A_rejected_duplicate_never_starts_and_leaves_the_first_registered()
    {
        var first = Lasting.Instance;
        var second = new SceneObject("second").Add<Lasting>();
        // Gives the first service its start and the rejected one the chance to show that it has
        // none.
        Step();

        Assert.True(Lasting.HasInstance);
        Assert.Same(first, Lasting.Instance);
        Assert.Equal((true, false, false), (first.Started, second.Started, second.Exists()));
        Assert.Contains(Logged, entry => entry.Message.EndsWith("multiple times", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_surviving_service_outlives_the_scene()
    {
        // An empty Home brings no services of its own that could stand in for the ones tested.
        Content["Game/Scenes/Home.yaml"] = "children: { empty: {} }";
        Restart();
        var (lasting, placed) = (Lasting.Instance, new SceneObject("placed").Add<Placed>());
        Assert.Same(placed, Placed.Instance);

        Scenes.Load("Home");
        Step(10);

        Assert.Same(lasting, Lasting.Instance);
        Assert.Null(Placed.Optional);
        // Optional finds nothing without complaint; the later read of Instance is what logs the
        // single error, so the order of these checks matters.
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
        Assert.Null(Placed.Instance);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_service_with_a_template_is_copied_from_it()
    {
        Assert.Null(Templated.Instance);
        // This template lacks the component: the copy is made and stays in the scene, but Instance
        // is null and the lack is logged.
        Content["Prefabs/Templated/Templated.yaml"] = "children: { empty: {} }";
        Restart();
        Assert.Null(Templated.Instance);
        Assert.Contains(Scenes.Roots, root => root.FindChild("empty") is not null);
        Assert.Contains(
            Logged,
            entry => entry.Message == "[Templated] Component not found in object: Prefabs/Templated/Templated!"
        );
        Content["Prefabs/Templated/Templated.yaml"] = "SingletonTests.Templated: { size: 7 }";
        Restart();

        var service = Templated.Instance!;
        // The 7 comes from the template, and the flag shows that the service is a copy and not the
        // template itself.
        Assert.Equal((7, false), (service.size, service.Object.IsTemplate));
    }

    public sealed class Plain : Singleton<Plain>
    {
        public List<Plain> SeenWhileInitializing { get; } = [];

        /// <summary>
        /// Reads Instance from inside the set-up, which would create a second service or recurse if
        /// registration came later.
        /// </summary>
        protected override void Initialize() => SeenWhileInitializing.Add(Instance);
    }

    public sealed class Lasting : SingletonFreeAlive<Lasting>
    {
        public bool Started { get; private set; }

        protected override void OnStarted() => Started = true;
    }

    public sealed class Placed : SingletonBind<Placed>;

    public sealed class Templated : SingletonResourceAlive<Templated>
    {
        public int size;
    }
}
