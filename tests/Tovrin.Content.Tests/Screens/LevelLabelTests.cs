using System.Numerics;
using Tovrin.Content.Scenes;
using Tovrin.Content.Tests.Match;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Tests.Screens;

public sealed class LevelLabelTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public LevelLabelTests() => _harness.Run.ScreenSize = new Vector2(540f, 960f);

    public void Dispose() => _harness.Dispose();

    /// <summary>The play screen's level label, shown by the press on PLAY, carried no text for the frame it appeared.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_level_label_reads_the_level_in_every_frame_it_shows_from_the_home_screen_to_the_match(int number)
    {
        ShippedLevelPlay.OpenAtHome(_harness, number);
        Vector2 play = SceneObject.FindFirst<ZoPlayButton>()!.GetComponent<ScreenRect>()!.GetScreenRect().Center;

        _harness.PressPointer(play);
        var blank = new List<string>();
        for (int frame = 0; frame < 30; frame++)
        {
            _harness.Step();
            if (frame == 0)
            {
                _harness.ReleasePointer(play);
            }
            foreach (ZoLevelInfo label in SceneObject.FindAll<ZoLevelInfo>().Where(l => l.SceneObject.ActiveInHierarchy))
            {
                if (label.levelTxt!.text != $"Level-{number}")
                {
                    blank.Add($"frame {frame}: {label.SceneObject.Name} reads '{label.levelTxt.text}'");
                }
            }
        }
        Assert.Equal(ZoLevelState.Progress, ZoLevelManager.Instance!.LevelState);
        Assert.True(blank.Count == 0, string.Join("; ", blank));
    }
}
