using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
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
}
