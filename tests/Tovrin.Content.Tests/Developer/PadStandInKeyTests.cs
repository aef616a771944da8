using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Game.Comforts;
using Zorvan.Game.Flow;

namespace Tovrin.Content.Tests.Developer;

public sealed class PadStandInKeyTests
{
    [Fact]
    public void F10_opens_the_list_of_controls_with_the_pads_glyphs_and_leaves_no_pad_button_held()
    {
        using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register);
        PadStandInKey.Install();
        harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));

        harness.TapKey(PadStandInKey.StandIn);

        HintGlyphs glyphs = SceneObject.FindFirst<HintGlyphs>()!;
        Assert.True(glyphs.padList!.ActiveInHierarchy);
        Assert.False(harness.Run.Input.PadHeld(PadButton.Back));
    }
}
