/*
 * Checks which agent levels become unlocked by playing: level 1 when the match manager starts, and
 * a merged level when two equal agents are joined. The merge test adds a small screen with a
 * hidden panel to the court, merges two level-2 agents, and then looks at the unlock marks and at
 * whether the panel has appeared.
 */
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Progression.Cards;

namespace Zorvan.Game.Tests.Fight.BasketBall;

public sealed class BasketBallMergeUnlockTests
{
    private static void BuildScreen()
    {
        var screen = new SceneObject("Screen");
        BasketBallGameplayUiManager ui = screen.AddComponent<BasketBallGameplayUiManager>();
        var panelObject = new SceneObject("New Player Panel", screen.Transform);
        ui.newPlayerUnlockedPanel = panelObject.AddComponent<NewPlayerUnlockedPanel>();
        // The panel starts inactive, and the scene search then does not find it. Finding it after
        // the merge therefore means that it was shown.
        panelObject.SetActive(false);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void A_merge_unlocks_its_new_level_at_once_in_a_tutorial_and_otherwise_through_the_panel_only_while_locked(bool tutorial, bool unlockedBefore, bool panelShown)
    {
        using var court = new CourtFixture(tutorial: tutorial, buildMore: BuildScreen);
        if (unlockedBefore)
        {
            BasketBallMatchManager.UnlockAgentLevel(3);
        }
        court.Place(2, 1, 2);

        court.Merge(1, 2);

        Assert.Equal(3, court.Tile(2).MergeableObject!.GetId().id);
        Assert.False(BasketBallMatchManager.IsLocked(3));
        Assert.Equal(panelShown, SceneObject.FindFirst<NewPlayerUnlockedPanel>() is not null);
        // Level 2 was placed on the board but never came out of a merge, so it stays locked.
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
