/*
 * Checks the stored marks behind locked and unlocked agent levels, using only a running harness
 * and its preferences, without a court or a match manager.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Storage;
using Zorvan.Game.Fight.BasketBall;

namespace Zorvan.Game.Tests.Fight.BasketBall;

public sealed class BasketBallUnlockTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_level_is_locked_exactly_while_its_mark_is_missing_or_zero(int? stored, bool locked)
    {
        // The null row writes nothing, which makes it the case of a missing key and not of a
        // stored zero.
        if (stored is int value)
        {
            Preferences.SetInt("BasketballPlayerUnlock3", value);
        }

        Assert.Equal(locked, BasketBallMatchManager.IsLocked(3));
    }

    [Fact]
    public void Unlocking_writes_one_under_the_level_key_and_leaves_other_levels_locked()
    {
        BasketBallMatchManager.UnlockAgentLevel(12);

        // The default of -1 tells a written 1 from a key that was never stored.
        Assert.Equal(1, Preferences.GetInt("BasketballPlayerUnlock12", -1));
        Assert.False(BasketBallMatchManager.IsLocked(12));
        Assert.True(BasketBallMatchManager.IsLocked(1));
        // Level 120 begins with the same digits as 12, so this catches keys that are matched by
        // prefix.
        Assert.True(BasketBallMatchManager.IsLocked(120));
    }
}
