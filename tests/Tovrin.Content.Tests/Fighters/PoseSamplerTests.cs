/*
 * Checks the poses as pure functions of move, time and speed, with no scene or harness. Poses are
 * compared through Difference, which reduces two frames to their largest single deviation. The
 * tests use it to show that states of a sport can be told apart and that a fall comes to rest, and
 * they pin the order of each sport's table.
 */
using Tovrin.Content.Fighters;

namespace Tovrin.Content.Tests.Fighters;

public sealed class PoseSamplerTests
{
    public static TheoryData<string> Sports => new() { "basketball", "football", "punching" };

    /// <summary>
    /// Any name other than the first two falls through to punching, so a new sport needs its own
    /// case as well as an entry in Sports.
    /// </summary>
    private static PoseMove[] Table(string sport) => sport switch
    {
        "basketball" => SportPoses.BasketBall,
        "football" => SportPoses.Football,
        _ => SportPoses.Punching,
    };

    // The largest joint angle (degrees) or offset (in centimetres) by which two poses differ.
    private static float Difference(PoseFrame a, PoseFrame b)
    {
        float[] angles =
        [
            a.fallPitch - b.fallPitch, a.fallRoll - b.fallRoll, a.lean - b.lean, a.twist - b.twist, a.headPitch - b.headPitch,
            a.armLeftSwing - b.armLeftSwing, a.armLeftRaise - b.armLeftRaise, a.armRightSwing - b.armRightSwing,
            a.armRightRaise - b.armRightRaise, a.legLeftSwing - b.legLeftSwing, a.legRightSwing - b.legRightSwing,
            (a.bodyOffset - b.bodyOffset).Length() * 100f,
        ];
        // The maximum is used, not a sum, so many small deviations cannot add up to a clear
        // difference.
        return angles.Max(MathF.Abs);
    }

    [Theory]
    [MemberData(nameof(Sports))]
    public void Every_state_of_a_sport_shows_a_clearly_different_pose(string sport)
    {
        PoseMove[] table = Table(sport);
        // Sampled a little into each move, where actions are under way and falls have dropped.
        PoseFrame[] frames = table.Select(move => PoseSampler.Sample(move, 0.3f, 3f)).ToArray();

        for (int i = 0; i < frames.Length; i++)
        {
            // Each pair is compared once, so the eight basketball states give 28 comparisons.
            for (int j = i + 1; j < frames.Length; j++)
            {
                // One joint that differs by 20 degrees, or an offset of 20 centimetres, is enough
                // to tell two states apart.
                Assert.True(Difference(frames[i], frames[j]) >= 20f, $"{sport}: states {i} and {j} look alike");
            }
        }
    }

    [Fact]
    public void Running_faster_takes_longer_strides()
    {
        // Takes the widest left leg swing among 60 samples spread over one second, so the result
        // does not depend on where in the stride a single sample falls.
        static float Stride(float speed) =>
            Enumerable.Range(0, 60).Max(i => MathF.Abs(PoseSampler.Sample(PoseMove.Run, i / 60f, speed).legLeftSwing));

        Assert.True(Stride(PoseSampler.FullStrideSpeed) > 2f * Stride(0.5f));
        // Beyond FullStrideSpeed the stride stops growing, so speed 10 gives the same width to one
        // decimal.
        Assert.Equal(Stride(PoseSampler.FullStrideSpeed), Stride(10f), 1);
    }

    [Theory]
    [InlineData(PoseMove.Hit)]
    [InlineData(PoseMove.Death)]
    public void A_fall_ends_lying_down_and_stays_there(PoseMove fall)
    {
        PoseFrame settled = PoseSampler.Sample(fall, 2f, 0f);

        // A fall may go forwards, backwards or sideways, so the larger of pitch and roll has to
        // reach 80 degrees, whatever its sign.
        Assert.True(MathF.Max(MathF.Abs(settled.fallPitch), MathF.Abs(settled.fallRoll)) >= 80f);
        // Samples at 2 and 6 seconds must agree, so the body neither gets up nor drifts.
        Assert.Equal(0f, Difference(settled, PoseSampler.Sample(fall, 6f, 0f)), 3);
    }

    [Fact]
    public void The_sport_tables_follow_the_state_values()
    {
        // The tables are indexed by state value, so order matters as much as content: moving an
        // entry would show the wrong pose for a state.
        Assert.Equal(
            [PoseMove.Idle, PoseMove.Run, PoseMove.Tackle, PoseMove.Victory, PoseMove.Defeat, PoseMove.Hit, PoseMove.Hop, PoseMove.Throw],
            SportPoses.BasketBall);
        Assert.Equal([PoseMove.Idle, PoseMove.Run, PoseMove.Kick, PoseMove.Victory, PoseMove.Defeat], SportPoses.Football);
        Assert.Equal([PoseMove.Idle, PoseMove.Run, PoseMove.Punch, PoseMove.Victory, PoseMove.Defeat, PoseMove.Death], SportPoses.Punching);
    }
}
