namespace Vantorel.Engine.Tests.Tweening;

/// <summary>A motion that loops while its object is on: its delay, its way back or jump back, its pauses and its clock.</summary>
public class LoopingTweenTests : EngineTest
{
    private const string Spinner = """
        { LoopingTween: { rotate: 90, move: [2, 0], duration: 1, delay: 0.5, ease: Linear, yoyo: false } }
        """;

    [Fact]
    public void A_loop_that_jumps_back_waits_once_and_lets_another_move_its_object_meanwhile()
    {
        StartWorld(("Spinner.yaml", Spinner));
        var spinner = Assets.Load<LoopingTween>("Spinner").Copy();
        var thing = spinner.Object;

        Step(15);
        Assert.Equal((0f, Vector2.Zero), (thing.Rotation, thing.Position));

        // Half a second into the first loop, then a quarter into the second, which starts from the pose again.
        Step(45);
        Assert.Equal((45f, new Vector2(1, 0)), (thing.Rotation, thing.Position), new NearPose());
        Step(45);
        Assert.Equal((22.5f, new Vector2(0.5f, 0)), (thing.Rotation, thing.Position), new NearPose());

        thing.Position += new Vector2(0, 3);
        Step(15);
        Assert.Equal((45f, new Vector2(1, 3)), (thing.Rotation, thing.Position), new NearPose());

        spinner.Pause();
        Step(30);
        Assert.False(spinner.IsPlaying);
        Assert.Equal((45f, new Vector2(1, 3)), (thing.Rotation, thing.Position), new NearPose());
        spinner.Play();
        Step(15);
        Assert.True(spinner.IsPlaying);
        Assert.Equal((67.5f, new Vector2(1.5f, 3)), (thing.Rotation, thing.Position), new NearPose());

        spinner.Stop();
        Assert.Equal((0f, new Vector2(0, 3)), (thing.Rotation, thing.Position), new NearPose());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 60)] // a quarter of a second on the way back from the far end
    public void Only_a_loop_in_real_time_goes_on_while_the_game_stands_still(bool realTime, float turned)
    {
        StartWorld(
            (
                "Wheel.yaml",
                $"{{ LoopingTween: {{ rotate: 80, duration: 1, ease: Linear, realTime: {(realTime ? "true" : "false")} }} }}"
            )
        );
        var wheel = Assets.Load<LoopingTween>("Wheel").Copy();
        Time.Scale = 0;

        Step(75);

        Assert.Equal(turned, wheel.Object.Rotation, 0.01f);
    }

    [Fact]
    public void A_loop_that_does_not_play_by_itself_waits_to_be_told()
    {
        StartWorld(("Wheel.yaml", "{ LoopingTween: { rotate: 80, duration: 1, ease: Linear, autoPlay: false } }"));
        var wheel = Assets.Load<LoopingTween>("Wheel").Copy();

        Step(30);
        Assert.Equal((false, 0f), (wheel.IsPlaying, wheel.Object.Rotation));

        wheel.Play();
        Step(30);
        Assert.Equal(40, wheel.Object.Rotation, 0.01f);
    }

    [Fact]
    public void A_loop_fades_from_the_alpha_it_found_and_one_that_does_not_fade_leaves_the_alpha_to_others()
    {
        StartWorld(
            ("Fading.yaml", "{ Glow: {}, LoopingTween: { fade: 0.25, duration: 1, ease: Linear } }"),
            ("Pulsing.yaml", "{ Glow: {}, LoopingTween: { scale: 2, duration: 1, ease: Linear } }")
        );
        var fading = Assets.Load<Glow>("Fading").Copy();
        var pulsing = Assets.Load<Glow>("Pulsing").Copy();
        fading.Tint = Color.White.WithAlpha(0.8f);

        Step();
        pulsing.Tint = Color.White.WithAlpha(0.3f);
        Step(29);
        Assert.Equal((0.5f, 0.3f), (fading.Tint.A, pulsing.Tint.A), new NearPair());

        fading.Object.Active = false;
        pulsing.Object.Active = false;
        Assert.Equal((0.8f, 0.3f), (fading.Tint.A, pulsing.Tint.A), new NearPair());
    }

    private sealed class Glow : Component, ITintable
    {
        public Color Tint { get; set; } = Color.White;
    }

    private sealed class NearPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.001f && MathF.Abs(x.Item2 - y.Item2) < 0.001f;

        public int GetHashCode((float, float) obj) => 0;
    }

    private sealed class NearPose : IEqualityComparer<(float Turn, Vector2 Place)>
    {
        public bool Equals((float Turn, Vector2 Place) x, (float Turn, Vector2 Place) y) =>
            MathF.Abs(x.Turn - y.Turn) < 0.01f && Vector2.Distance(x.Place, y.Place) < 0.001f;

        public int GetHashCode((float Turn, Vector2 Place) obj) => 0;
    }
}
