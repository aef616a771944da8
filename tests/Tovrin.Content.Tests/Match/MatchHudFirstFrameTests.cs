using System.Numerics;
using Tovrin.Content.Data;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

/// <summary>The match's pills, shown by the press on FIGHT, read the match from the first frame they are drawn.</summary>
public sealed class MatchHudFirstFrameTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public MatchHudFirstFrameTests() => _harness.Run.ScreenSize = new Vector2(540f, 960f);

    public void Dispose() => _harness.Dispose();

    /// <summary>Before, the first frame of every match showed "0 vs 0" over "0 / 0".</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_team_strip_and_the_score_pill_show_the_fight_from_its_first_frame(int number)
    {
        ShippedLevelPlay.OpenAtHome(_harness, number);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < 3; i++)
        {
            board.SpawnBaseObject();
        }
        _harness.Step();
        Vector2 fight = ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).fightButton!.GetComponent<ScreenRect>()!.GetScreenRect().Center;
        string expectedTarget = LevelTable.Get(number).sport == Sports.Punching ? "3" : LevelTable.Get(number).targetGoals.ToString(System.Globalization.CultureInfo.InvariantCulture);

        _harness.PressPointer(fight);
        _harness.Step();
        _harness.ReleasePointer(fight);
        var wrong = new List<string>();
        int shown = 0;
        for (int frame = 0; frame < 5; frame++)
        {
            _harness.Step();
            if (SceneObject.FindAll<ScreenText>().SingleOrDefault(t => t.SceneObject.Name == "Target Goals") is { } target && target.text != expectedTarget)
            {
                wrong.Add($"frame {frame}: target {target.text}");
            }
            if (SceneObject.FindFirst<TeamStrip>() is { } strip && strip.pill!.ActiveInHierarchy)
            {
                shown++;
                if (strip.playersText!.text == "0" || strip.enemiesText!.text == "0")
                {
                    wrong.Add($"frame {frame}: {strip.playersText.text} vs {strip.enemiesText!.text}");
                }
            }
        }
        Assert.True(shown > 0);
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }
}
