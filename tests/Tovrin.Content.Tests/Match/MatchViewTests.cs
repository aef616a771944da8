using System.Numerics;
using Tovrin.Content.Data;
using Tovrin.Content.Fighters;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Tovrin.Content.Screens;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

/// <summary>Shipped levels played from a full board, looked at through the game's own camera at 540 × 960.</summary>
public sealed class MatchViewTests : IDisposable
{
    private const float SampleEvery = 0.25f;

    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public MatchViewTests() => _harness.Run.ScreenSize = new Vector2(540f, 960f);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<int> ShippedLevels()
    {
        var levels = new TheoryData<int>();
        foreach (LevelData level in LevelTable.Levels.Where(l => l.number > 1))
        {
            levels.Add(level.number);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_fighter_in_focus_stands_at_least_100_px_tall_through_the_match(int levelNumber)
    {
        StartMatch(levelNumber);
        MatchCameraDirector director = SceneObject.FindFirst<MatchCameraDirector>()!;
        CamerasHandler cameras = CamerasHandler.Instance!;
        var failures = new List<string>();
        int framed = 0;
        float time = 0f;
        while (ZoLevelManager.Instance!.LevelState != ZoLevelState.End && time < 120f)
        {
            _harness.RunFor(SampleEvery);
            time += SampleEvery;
            if (cameras.ActiveCamera == CameraType.FootballCamera || EngineRun.Current.System<CameraRigSystem>().IsBlending)
            {
                continue;
            }
            Camera camera = Camera.Main!;
            foreach (Transform fighter in director.InFocus)
            {
                framed++;
                float pixels = Pixels(camera, fighter);
                if (pixels < 100f)
                {
                    failures.Add($"{time:0.00} s {fighter.SceneObject.Name}: {pixels:0} px (camera {camera.Transform.Position}, fighter {fighter.Position}, {cameras.ActiveCamera})");
                }
            }
        }
        Assert.Equal(ZoLevelState.End, ZoLevelManager.Instance.LevelState);
        Assert.True(framed > 0);
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void No_badge_lies_over_another_or_over_a_pill_and_only_fighters_in_focus_or_acting_show_one(int levelNumber)
    {
        StartMatch(levelNumber);
        MatchCameraDirector director = SceneObject.FindFirst<MatchCameraDirector>()!;
        var layout = new LabelLayout();
        var blocks = new List<PixelRect>();
        int shown = 0;
        while (ZoLevelManager.Instance!.LevelState != ZoLevelState.End)
        {
            _harness.RunFor(SampleEvery);
            LabelLayout.InterfaceBlocks(InterfaceSystem.Current.BuildDrawList(), new Vector2(540f, 960f), blocks);
            layout.Arrange(Camera.Main!, blocks);
            IReadOnlyList<LabelLayout.Placement> placed = layout.Placements;
            for (int i = 0; i < placed.Count; i++)
            {
                Assert.DoesNotContain(blocks, block => Overlap(block, placed[i].Badge));
                for (int j = i + 1; j < placed.Count; j++)
                {
                    Assert.False(Overlap(placed[i].Badge, placed[j].Badge), $"{placed[i].Label.SceneObject.Name} over {placed[j].Label.SceneObject.Name}");
                }
                Transform? fighter = placed[i].Label.GetComponentInParent<PlayerPose>()?.Transform;
                if (fighter is not null && fighter.SceneObject.GetComponent<ZoMergeableObject>() is null && placed[i].Label.color.A > 0.99f)
                {
                    shown++;
                    Assert.True(director.Framed.Contains(fighter) || director.Acting.Contains(fighter), $"{fighter.SceneObject.Name} shows its badge out of focus");
                }
            }
        }
        Assert.True(shown > 0);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_badges_of_the_fighters_framed_at_fight_stay_up_while_the_camera_comes_over(int levelNumber)
    {
        StartMatch(levelNumber);
        MatchCameraDirector director = SceneObject.FindFirst<MatchCameraDirector>()!;
        for (int frame = 0; frame < 30; frame++)
        {
            _harness.Step();
            foreach (Transform fighter in director.Framed)
            {
                TextLabel badge = fighter.SceneObject.GetComponentInChildren<TextLabel>()!;
                Assert.NotEqual(string.Empty, badge.text);
            }
        }
        Assert.NotEmpty(director.Framed);
    }

    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_goal_pill_shows_its_tick_exactly_while_the_goals_reach_the_target_and_the_match_plays_on(int levelNumber)
    {
        StartMatch(levelNumber);
        ScreenText goals = Find("Player Goals");
        SceneObject tick = SceneObject.FindFirst<GoalReachedTick>()!.tick!;
        Assert.Equal("\u2713", tick.GetComponent<ScreenText>()!.text);
        int target = levelNumber == 4 ? 1 : LevelTable.Get(levelNumber).targetGoals;
        bool seen = false;
        bool playedOn = false;
        Assert.True(_harness.RunUntil(() =>
        {
            bool reached = int.Parse(goals.text, System.Globalization.CultureInfo.InvariantCulture) >= target;
            Assert.Equal(reached, tick.ActiveInHierarchy);
            playedOn |= seen && ZoLevelManager.Instance!.LevelState == ZoLevelState.Progress;
            seen |= reached;
            return ZoLevelManager.Instance!.LevelState == ZoLevelState.End;
        }, 120f));
        Assert.True(seen);
        Assert.True(playedOn);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(30)]
    [InlineData(35)]
    public void A_decided_match_holds_the_camera_on_its_moment_under_the_result_words_until_the_panel_comes_on_time(int levelNumber)
    {
        StartMatch(levelNumber);
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 120f));
        ResultBeat beat = SceneObject.FindFirst<ResultBeat>()!;
        Assert.True(beat.text!.SceneObject.ActiveSelf);
        _harness.RunFor(0.4f);
        // The last ball in the hoop or goal, or the last boxer over the line: the goal end stays in the held view.
        Vector3 goal = Camera.Main!.WorldToScreenPoint(SceneObject.FindFirst<MatchCameraDirector>()!.goal!.Position);
        bool goalInView = goal.Z > 0f && goal.X is > 0f and < 540f && goal.Y is > 0f and < 960f;
        Vector3 held = SceneObject.FindFirst<MatchCameraDirector>()!.TargetPosition;
        float seconds = 0.4f;
        while (SceneObject.FindFirst<ZoLevelCompletePanelBase>() is null && SceneObject.FindFirst<ZoLevelFailedPanelBase>() is null)
        {
            Assert.Equal(held, SceneObject.FindFirst<MatchCameraDirector>()!.TargetPosition);
            _harness.Step();
            seconds += _harness.FrameTime;
            Assert.True(seconds < 3f);
        }

        bool won = SceneObject.FindFirst<ZoLevelCompletePanelBase>() is not null;
        Assert.Equal(won ? ResultBeat.VictoryText : ResultBeat.DefeatText, beat.Shown);
        Assert.False(beat.text.SceneObject.ActiveSelf);
        // The panels still come two seconds after the decision.
        Assert.InRange(seconds, 1.95f, 2.1f);
        Assert.True(goalInView || !won);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(35)]
    public void The_team_strip_counts_both_sides_down_from_the_fight_as_they_fall(int levelNumber)
    {
        StartMatch(levelNumber);
        _harness.Step();
        TeamStrip strip = SceneObject.FindFirst<TeamStrip>()!;
        Assert.Equal((9, LevelTable.Get(levelNumber).enemyLevels.Count(l => l > 0)), Shown(strip));
        (int players, int enemies) last = Shown(strip);
        Assert.True(_harness.RunUntil(() =>
        {
            (int players, int enemies) now = Shown(strip);
            Assert.True(now.players <= last.players && now.enemies <= last.enemies);
            last = now;
            return ZoLevelManager.Instance!.LevelState == ZoLevelState.End;
        }, 120f));
        _harness.Step();
        Assert.Equal(0, Shown(strip).Players);
    }

    private static (int Players, int Enemies) Shown(TeamStrip strip) =>
        (int.Parse(strip.playersText!.text, System.Globalization.CultureInfo.InvariantCulture), int.Parse(strip.enemiesText!.text, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Level 5 needs one shot, but a loss with its boss standing was never one shot from a win.</summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(35, 9)]
    public void A_boss_level_lost_from_a_board_of_level_1_players_names_the_boss_level_to_merge_to(int levelNumber, int players)
    {
        StartMatch(levelNumber, players);
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<ZoLevelFailedPanelBase>() is not null, 120f));

        int boss = LevelTable.Get(levelNumber).enemyLevels[MatchEnemies.BossTile];
        Assert.Equal($"Merge up to level {Math.Min(boss + 1, 8)} to beat this boss", SceneObject.FindFirst<FailedPanelLine>()!.text!.text);
    }

    private static ScreenText Find(string name) => SceneObject.FindAll<ScreenText>().Single(t => t.SceneObject.Name == name);

    private static float Pixels(Camera camera, Transform fighter)
    {
        (Vector3 feet, Vector3 top) = MatchCameraDirector.Span(fighter);
        return camera.WorldToScreenPoint(feet).Y - camera.WorldToScreenPoint(top).Y;
    }

    private void StartMatch(int levelNumber, int players = 9)
    {
        ZoGameManager.CurrentLevel = levelNumber;
        ZoGameManager.LevelNumber = levelNumber;
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < players; i++)
        {
            board.SpawnBaseObject();
        }
        _harness.Step();
        ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).fightButton!.button!.Click();
        _harness.Step();
    }
}
