/*
 * Checks the particle emitter by what it draws. Each test authors an effect in YAML, steps the
 * world at sixty frames a second and counts or locates the drawn areas. Stopping, burning out and
 * independence from the game's random numbers are covered too.
 */
using Vantorel.Engine.Tests.Drawing;

namespace Vantorel.Engine.Tests.Particles;

public class ParticleTests : DrawingTest
{
    /// <summary>
    /// In the looping case, 100 frames are about 1.67 seconds. Bursts come every 0.25 seconds and
    /// live for one, so those at 0.75, 1, 1.25 and 1.5 remain: four times 2 is 8.
    /// </summary>
    [Theory]
    [InlineData("burst: 7, life: 1", 30, 7)]
    [InlineData("burst: 7, life: 1", 61, 0)]
    [InlineData("burst: 7, life: 1, delay: 0.6", 30, 0)]
    [InlineData("burst: 7, life: 1, playOnEnable: false", 30, 0)]
    [InlineData("burst: 2, life: 1, loop: true, duration: 0.25", 100, 8)]
    [InlineData("rate: 10, life: 5, duration: 1", 120, 10)]
    [InlineData("rate: 10, life: 1, loop: true, prewarm: true", 1, 10)]
    public void Particles_come_and_go_as_authored(string settings, int frames, int alive)
    {
        Emitter(settings);
        Step(frames);
        Assert.Equal(alive, Draw().Count);
    }

    /// <summary>
    /// Direction 90 points to negative x. With drag, the way travelled tends to 8 / 16 = 0.5, added
    /// to the starting radius of 1. Gravity gives -4 / 2 = -2 after one second.
    /// </summary>
    [Theory]
    [InlineData("speed: 2, direction: 90", false, 1, 0)]
    [InlineData("speed: 2, direction: 90", true, -2, 0)]
    [InlineData("speed: 8, drag: 16, radius: 1", true, 0, 1.5f)]
    [InlineData("gravity: [0, -4]", true, 0, -2)]
    public void A_particle_is_where_a_second_of_flight_takes_it(string settings, bool worldSpace, float x, float y)
    {
        var emitter = Emitter($"burst: 1, life: 2, spread: 0, size: 0.001, {settings}");
        emitter.worldSpace = worldSpace;
        Step();
        // Moved after the burst: a local particle rides along and ends at 3 - 2 = 1, one in world
        // space stays behind at -2.
        emitter.Object.Position = new(3, 0);
        Step(59);

        AssertNear(new(x, y), Assert.Single(Draw()).Area.Center, 0.005f);
    }

    [Fact]
    public void Stopping_lets_an_effect_and_its_children_burn_out_and_then_ends_it()
    {
        var effect = Emitter("rate: 10, life: 0.2, loop: true, whenDone: Deactivate");
        Spawn<ParticleEmitter>("Effect").Object.SetParent(effect.Object);
        // The child outlives its parent's particles of 0.2 seconds, so the effect still plays 30
        // frames after the stop and ends only when the child's last particle has gone.
        effect.Object.FirstChild!.Require<ParticleEmitter>().life = 1;
        Step(60);

        effect.Stop();
        Step(30);
        Assert.True(effect.IsPlaying && effect.Object.Active);
        Step(31);
        Assert.False(effect.IsPlaying || effect.Object.Active);

        effect.Object.Active = true;
        Step();
        Assert.NotEmpty(Draw());
        effect.Stop(clear: true);
        Assert.Empty(Draw());
    }

    [Fact]
    public void Effects_leave_the_games_own_random_draws_alone()
    {
        // The first draw of the default seed. Emitter restarts the world with that seed, so the
        // same value must come first again unless particles have used up draws.
        var expected = Rng.Value;
        Emitter("rate: 50, loop: true, speed: 1..4");
        Step(10);
        Draw();
        Assert.Equal(expected, Rng.Value);
    }

    private static ParticleEmitter Emitter(string settings)
    {
        StartWorld(Craft, ("Effect.yaml", $"ParticleEmitter: {{ sprite: Craft, {settings} }}"));
        return Spawn<ParticleEmitter>("Effect");
    }
}
