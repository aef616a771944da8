/*
 * Checks that SharedRandom is repeatable and keeps to its ranges. The generator is static, so the
 * tests draw from it while a harness is running, and a newly started run begins the same sequence
 * again. Seeding restarts the sequence within a run.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Tests.Mathematics;

public sealed class SharedRandomTests
{
    [Fact]
    public void Every_run_draws_the_same_sequence_and_a_seed_restarts_it()
    {
        float[] first = Draw();
        float[] second = Draw();
        Assert.Equal(first, second);

        using (HeadlessHarness.Start())
        {
            SharedRandom.Seed(7);
            float a = SharedRandom.Value;
            SharedRandom.Seed(7);
            Assert.Equal(a, SharedRandom.Value);
            SharedRandom.Seed(8);
            Assert.NotEqual(a, SharedRandom.Value);
        }
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(-2, 1)]
    [InlineData(0, 1)]
    public void Whole_ranges_include_the_minimum_exclude_the_maximum_and_reach_every_value(int min, int max)
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        var seen = new HashSet<int>();
        // With at most four possible values, 500 draws all but surely hit each one, and the
        // repeatable sequence gives the same outcome on every execution.
        for (int i = 0; i < 500; i++)
        {
            int value = SharedRandom.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_whole_range_gives_its_minimum(int min, int max)
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        // Reversed bounds count as empty too: 5 and 2 give 5, not the smaller number.
        Assert.Equal(min, SharedRandom.Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 2f)]
    [InlineData(4f, 1f)]
    public void Float_ranges_stay_between_their_ends(float min, float max)
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        for (int i = 0; i < 500; i++)
        {
            float value = SharedRandom.Range(min, max);
            // Ends may be given in either order, so 4 and 1 must yield values from 1 to 4.
            Assert.InRange(value, MathF.Min(min, max), MathF.Max(min, max));
            Assert.InRange(SharedRandom.Value, 0f, 1f);
        }
    }

    private static float[] Draw()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        // The whole-number draw comes first so that the comparison also covers a sequence mixing
        // both kinds.
        SharedRandom.Range(0, 10);
        // ToArray makes the draws happen here, before the harness is disposed.
        return Enumerable.Range(0, 8).Select(_ => SharedRandom.Value).ToArray();
    }
}
