using Zorvan.Game.Fight.BasketBall;

namespace Zorvan.Game.Tests.Fight.BasketBall;

public sealed class BasketBallMergeUnlockTests
{
    [Fact]
    public void A_merge_in_a_tutorial_level_unlocks_the_new_agent_level_at_once()
    {
        using var court = new CourtFixture(tutorial: true);
        court.Place(2, 1, 2);

        court.Merge(1, 2);

        Assert.Equal(3, court.Tile(2).MergeableObject!.GetId().id);
        Assert.False(BasketBallMatchManager.IsLocked(3));
        Assert.True(BasketBallMatchManager.IsLocked(2));
    }

    [Fact]
    public void The_match_manager_unlocks_level_1_when_it_starts()
    {
        using var court = new CourtFixture();

        Assert.False(BasketBallMatchManager.IsLocked(1));
        Assert.True(BasketBallMatchManager.IsLocked(2));
    }
}
