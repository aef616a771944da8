using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Fight.Football;

namespace Zorvan.Game.Tests.Fight.Football;

public sealed class FootballUnlockTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_level_is_locked_while_its_mark_is_absent_or_zero(int? stored, bool locked)
    {
        if (stored is { } value)
        {
            Preferences.SetInt("Football4", value);
        }

        Assert.Equal(locked, FootballMatchManager.IsLocked(4));
    }

    [Fact]
    public void Unlocking_writes_one_under_the_sport_name_and_the_level_number()
    {
        FootballMatchManager.UnlockAgentLevel(12);

        Assert.Equal(1, Preferences.GetInt("Football12", 0));
        Assert.False(FootballMatchManager.IsLocked(12));
        Assert.True(FootballMatchManager.IsLocked(1));
        Assert.False(Preferences.HasKey("BasketballPlayerUnlock12"));
    }

    [Fact]
    public void The_match_manager_unlocks_level_one_when_it_starts()
    {
        new SceneObject("Match").AddComponent<FootballMatchManager>();
        _harness.Step();

        Assert.False(FootballMatchManager.IsLocked(1));
        Assert.True(FootballMatchManager.IsLocked(2));
    }
}
