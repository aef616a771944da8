/*
 * Checks that pressing Next on the level complete panel advances the static level counters once
 * and before the following scene is built. Each test starts its own harness because the scenes it
 * registers differ. Scene builders run at load time, so a builder that records the counters shows
 * the values they held at that moment, which a check after the run could not tell.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;

namespace Zorvan.Game.Tests.Merge.UI;

public sealed class ZoMergerLevelCompletePanelTests
{
    [Fact]
    public void Next_raises_both_level_counters_before_the_next_level_loads()
    {
        var seenAtLoad = new List<(int, int)>();
        using HeadlessHarness harness = HeadlessHarness.Start(scenes =>
        {
            scenes.Register("Level 1", () => new SceneObject("Panel").AddComponent<ZoMergerLevelCompletePanel>());
            scenes.Register("Level 2", () => seenAtLoad.Add((ZoGameManager.CurrentLevel, ZoGameManager.LevelNumber)));
            scenes.Register("Loading", () => { });
        });
        harness.LoadScene("Level 1");
        harness.Step();

        SceneObject.FindFirst<ZoMergerLevelCompletePanel>()!.NextButtonPressed();
        harness.RunFor(3f);

        Assert.Equal((2, 2), (ZoGameManager.CurrentLevel, ZoGameManager.LevelNumber));
        Assert.Equal([(2, 2)], seenAtLoad);
    }

    /// <summary>
    /// The card takes 0.3 s to shrink and the second press comes after 0.1 s, while the panel is
    /// still there. Counting both presses would give (3, 3), and Level 3 records its load as well,
    /// so a double advance would show up in either assertion.
    /// </summary>
    [Fact]
    public void A_second_next_while_the_panel_shrinks_away_still_advances_one_level()
    {
        var seenAtLoad = new List<(int, int)>();
        using HeadlessHarness harness = HeadlessHarness.Start(scenes =>
        {
            scenes.Register("Level 1", () =>
            {
                var panel = new SceneObject("Panel");
                panel.AddComponent<ZoMergerLevelCompletePanel>();
                new SceneObject("Card", panel.Transform).AddComponent<ZoDoScale>().scaleOutDuration = 0.3f;
            });
            scenes.Register("Level 2", () => seenAtLoad.Add((ZoGameManager.CurrentLevel, ZoGameManager.LevelNumber)));
            scenes.Register("Level 3", () => seenAtLoad.Add((ZoGameManager.CurrentLevel, ZoGameManager.LevelNumber)));
            scenes.Register("Loading", () => { });
        });
        harness.LoadScene("Level 1");
        harness.Step();

        ZoMergerLevelCompletePanel completePanel = SceneObject.FindFirst<ZoMergerLevelCompletePanel>()!;
        completePanel.NextButtonPressed();
        harness.RunFor(0.1f);
        completePanel.NextButtonPressed();
        harness.RunFor(3f);

        Assert.Equal((2, 2), (ZoGameManager.CurrentLevel, ZoGameManager.LevelNumber));
        Assert.Equal([(2, 2)], seenAtLoad);
    }

    /// <summary>
    /// Adding 1 to int.MaxValue in unchecked arithmetic gives int.MinValue. LevelNumber has to stay
    /// at the maximum, while CurrentLevel is only required not to have wrapped and may move
    /// elsewhere.
    /// </summary>
    [Fact]
    public void At_the_largest_level_number_next_keeps_it_instead_of_wrapping()
    {
        using HeadlessHarness harness = HeadlessHarness.Start(scenes =>
        {
            scenes.Register("Level 1", () => new SceneObject("Panel").AddComponent<ZoMergerLevelCompletePanel>());
            // Registers Level 2 to Level 35, since the test leaves open which level follows and
            // the load needs a builder to find.
            for (int level = 2; level <= 35; level++)
            {
                scenes.Register($"Level {level}", () => { });
            }
            scenes.Register("Loading", () => { });
        });
        harness.LoadScene("Level 1");
        harness.Step();
        // Set after the scene has loaded, so that Level 1 starts with ordinary counters and just
        // the press meets the limit.
        ZoGameManager.CurrentLevel = int.MaxValue;
        ZoGameManager.LevelNumber = int.MaxValue;

        SceneObject.FindFirst<ZoMergerLevelCompletePanel>()!.NextButtonPressed();
        harness.RunFor(3f);

        Assert.Equal(int.MaxValue, ZoGameManager.LevelNumber);
        Assert.NotEqual(int.MinValue, ZoGameManager.CurrentLevel);
    }
}
