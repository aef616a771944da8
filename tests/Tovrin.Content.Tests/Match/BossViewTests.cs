using System.Numerics;
using Tovrin.Content.Data;
using Tovrin.Content.Fighters;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

/// <summary>The boss of every boss level, looked at through the game's own camera at 540 × 960.</summary>
public sealed class BossViewTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public BossViewTests() => _harness.Run.ScreenSize = new Vector2(540f, 960f);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<int> BossLevels() => new(LevelTable.Levels.Where(l => l.boss).Select(l => l.number));

    [Theory]
    [MemberData(nameof(BossLevels))]
    public void The_boss_stands_on_screen_in_the_clear_at_home_and_through_the_match_while_it_stands(int levelNumber)
    {
        ZoGameManager.CurrentLevel = levelNumber;
        ZoGameManager.LevelNumber = levelNumber;
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        Transform boss = SceneObject.FindAll<PlayerPose>().Single(p => p.SceneObject.Name == "Boss").Transform;
        AssertInTheClear(boss, "at home");

        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < 9; i++)
        {
            board.SpawnBaseObject();
        }
        _harness.Step();
        ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).fightButton!.button!.Click();
        _harness.RunFor(2f);
        ZoHealth health = boss.SceneObject.GetComponent<ZoHealth>()!;
        float time = 2f;
        while (health.CurrentHealth > 0f && ZoLevelManager.Instance!.LevelState != ZoLevelState.End && time < 60f)
        {
            AssertInTheClear(boss, $"at {time:0.0} s of the match");
            _harness.RunFor(0.5f);
            time += 0.5f;
        }
    }

    /// <summary>The boss's box lies on screen, and its chest is covered by no nearer fighter, badge or opaque screen piece.</summary>
    private static void AssertInTheClear(Transform boss, string when)
    {
        Camera camera = Camera.Main!;
        (Rect box, float depth) = Box(camera, boss);
        Assert.True(box.Left >= 0f && box.Right <= 540f && box.Top >= 0f && box.Bottom <= 960f, $"The boss's box {box} leaves the screen {when}.");
        Vector2 chest = new((box.Left + box.Right) / 2f, box.Top + (box.Bottom - box.Top) * 0.4f);

        foreach (PlayerPose other in SceneObject.FindAll<PlayerPose>())
        {
            if (other.Transform == boss || !other.SceneObject.CompareTag(ZoConstants.Tags.Enemy) && other.SceneObject.GetComponent<Zorvan.Game.Fight.Agents.TovrinAgentBase>() is null)
            {
                continue;
            }
            (Rect near, float nearDepth) = Box(camera, other.Transform);
            Assert.False(nearDepth < depth && near.Contains(chest), $"{other.SceneObject.Name} hides the boss {when}.");
        }

        var blocks = new List<PixelRect>();
        LabelLayout.InterfaceBlocks(InterfaceSystem.Current.BuildDrawList(), new Vector2(540f, 960f), blocks);
        var layout = new LabelLayout();
        layout.Arrange(camera, blocks);
        foreach (LabelLayout.Placement placed in layout.Placements)
        {
            if (placed.Label.GetComponentInParent<PlayerPose>()?.Transform != boss)
            {
                Assert.False(placed.Badge.Contains(chest), $"The badge of {placed.Label.SceneObject.Name} covers the boss {when}.");
            }
        }
        Assert.False(blocks.Any(block => block.Contains(chest)), $"A screen piece {blocks.FirstOrDefault(block => block.Contains(chest))} covers the boss's chest at {chest} {when}.");
    }

    private static (Rect Box, float Depth) Box(Camera camera, Transform fighter)
    {
        (Vector3 feet, Vector3 top) = MatchCameraDirector.Span(fighter);
        float half = 0.4f * fighter.LocalScale.X;
        var rect = new Rect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (Vector3 corner in new[] { feet, top })
        {
            foreach (float dx in new[] { -half, half })
            {
                Vector3 screen = camera.WorldToScreenPoint(corner + new Vector3(dx, 0f, 0f));
                rect = new Rect(MathF.Min(rect.Left, screen.X), MathF.Min(rect.Top, screen.Y), MathF.Max(rect.Right, screen.X), MathF.Max(rect.Bottom, screen.Y));
            }
        }
        return (rect, camera.WorldToScreenPoint(feet).Z);
    }

    private readonly record struct Rect(float Left, float Top, float Right, float Bottom)
    {
        public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Top && p.Y <= Bottom;
    }
}
