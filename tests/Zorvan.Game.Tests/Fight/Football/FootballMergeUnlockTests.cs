using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Progression.Cards;

namespace Zorvan.Game.Tests.Fight.Football;

public sealed class FootballMergeUnlockTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_merge_reaching_a_locked_level_unlocks_it_on_the_new_player_panel_or_at_once_in_a_tutorial(bool tutorial)
    {
        using var pitch = new PitchFixture(targetGoals: 1);
        SceneObject panelObject = BuildMergeScreen(pitch, tutorial);
        int reached = pitch.Board.data!.GetIdToAgentData(PitchFixture.LowestId + 1)!.LevelNumber;

        Merge(pitch, 1, 2);

        Assert.False(FootballMatchManager.IsLocked(reached));
        Assert.Equal(!tutorial, panelObject.ActiveSelf);
        panelObject.SetActive(false);
        Merge(pitch, 4, 5);
        Assert.False(panelObject.ActiveSelf);
    }

    [Fact]
    public void A_merge_reaching_a_level_another_sport_has_unlocked_unlocks_it_here_without_a_second_new_player_panel()
    {
        using var pitch = new PitchFixture(targetGoals: 1);
        SceneObject panelObject = BuildMergeScreen(pitch, tutorial: false);
        int reached = pitch.Board.data!.GetIdToAgentData(PitchFixture.LowestId + 1)!.LevelNumber;
        BasketBallMatchManager.UnlockAgentLevel(reached);

        Merge(pitch, 1, 2);

        Assert.False(FootballMatchManager.IsLocked(reached));
        Assert.False(panelObject.ActiveSelf);
    }

    /// <summary>The merge manager and the screen with its hidden new-player panel, which it returns, on a pitch with agents on tiles 1, 2, 4 and 5.</summary>
    private static SceneObject BuildMergeScreen(PitchFixture pitch, bool tutorial)
    {
        ZoLevelManager.Instance!.tutorialLevel = tutorial;
        var managers = new SceneObject("Merge");
        ZoMergeManager merge = managers.AddComponent<ZoMergeManager>();
        merge.sports = ZoMergerConstants.Enums.Sports.Football;
        merge.mergingData = pitch.Board.data;
        managers.AddComponent<ZoDefaultMerger>();
        FootballGameplayUIManager ui = managers.AddComponent<FootballGameplayUIManager>();
        var panelObject = new SceneObject("New player panel");
        ui.newPlayerUnlockedPanel = panelObject.AddComponent<NewPlayerUnlockedPanel>();
        panelObject.SetActive(false);
        ZoMergerLevelManager.Sport = ZoMergerConstants.Enums.Sports.Football;
        pitch.Fill(1, 2, 4, 5);
        return panelObject;
    }

    private static void Merge(PitchFixture pitch, int from, int to)
    {
        ZoMergeableObject dragged = pitch.Tile(from).MergeableObject!;
        dragged.SetCurrentTile(pitch.Tile(to));
        Assert.True(ZoMergeManager.Instance!.Merge(dragged.SceneObject, pitch.Tile(to).MergeableObject!.SceneObject));
        pitch.Harness.Step();
    }
}
