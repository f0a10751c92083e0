/*
 * Checks the bounds of whole-number draws and that a world's seed settles its main sequence,
 * however many cosmetic draws are made.
 */
namespace Vantorel.Engine.Tests.Maths;

public class RandomTests : EngineTest
{
    /// <summary>
    /// The second bound is the one left out even when it is the lower: 5 to 2 gives 3, 4 and 5.
    /// Equal bounds give that one value.
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })]
    [InlineData(7, 7, new[] { 7 })]
    public void Whole_draws_leave_out_the_far_bound(int from, int to, int[] expected) =>
        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => Rng.Range(from, to)).Distinct().Order());

    [Fact]
    public void The_seed_alone_decides_the_draws()
    {
        Assert.Equal(Draws(seed: 4, sparks: 0), Draws(seed: 4, sparks: 9));
        Assert.NotEqual(Draws(seed: 4, sparks: 0), Draws(seed: 5, sparks: 0));

        static float[] Draws(int seed, int sparks)
        {
            // Restarting puts the sequence back to its beginning, so runs can be compared.
            World.Start(TestOptions with { Seed = seed });
            for (var i = 0; i < sparks; i++)
                Rng.Cosmetic.Range(0, 10);
            return [Rng.Value, Rng.Value, Rng.Value];
        }
    }
}
