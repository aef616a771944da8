using System.Numerics;
using Tovrin.Content.Data;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;

namespace Tovrin.Content.Tests.Screens;

public sealed class HomeScreenLayoutTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public HomeScreenLayoutTests() => _harness.Run.ScreenSize = new Vector2(540f, 960f);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<int> BossLevels() => new(LevelTable.Levels.Where(l => l.boss).Select(l => l.number));

    public static TheoryData<int> FirstLevelOfEachSport() =>
        new(LevelTable.Levels.GroupBy(l => l.sport).Select(g => g.First().number));

    [Theory]
    [MemberData(nameof(BossLevels))]
    public void The_boss_is_in_view_and_uncovered_on_the_home_screen_and_before_the_fight(int number)
    {
        ShowHomeScreen(number);
        SceneObject boss = SceneObject.FindAll<Tovrin.Content.Fighters.PlayerRig>().Single(r => r.Name == "Boss").SceneObject;
        BoxCollider body = boss.GetComponent<BoxCollider>()!;
        PixelRect box = ScreenBox(body.Transform, body.Center, body.Size);
        Assert.True(box.Y >= 0f && box.Bottom <= 960f && box.X >= 0f && box.Right <= 540f, $"The boss of level {number} is cut off at {box}.");
        AssertUncovered(box, $"the boss of level {number}");

        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.RunFor(0.5f);
        AssertUncovered(box, $"the boss of level {number} before the fight");
    }

    [Theory]
    [MemberData(nameof(FirstLevelOfEachSport))]
    public void Play_stands_below_the_board_s_bottom_row(int number)
    {
        ShowHomeScreen(number);
        PixelRect play = SceneObject.FindFirst<ZoPlayButton>()!.GetComponent<ScreenRect>()!.GetScreenRect();
        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;

        float boardBottom = board.tiles
            .Select(t => t.GetComponentsInChildren<PrimitiveRenderer>().Single(r => r.Name == "Pad").Transform)
            .Max(pad => ScreenBox(pad, Vector3.Zero, Vector3.One).Bottom);

        Assert.True(play.Y >= boardBottom, $"PLAY starts at {play.Y}, over the board's bottom row down to {boardBottom}.");
    }

    [Theory]
    [MemberData(nameof(FirstLevelOfEachSport))]
    public void The_hoop_goal_or_finish_stands_clear_of_the_interface_on_the_home_screen_and_in_play(int number)
    {
        ShowHomeScreen(number);
        string[] ends = ["Backboard", "Rim", "Crossbar", "Finish Tape"];
        List<PixelRect> boxes = SceneObject.FindAll<PrimitiveRenderer>()
            .Where(r => ends.Contains(r.Name))
            .Select(r => ScreenBox(r.Transform, Vector3.Zero, Vector3.One))
            .ToList();
        Assert.NotEmpty(boxes);
        foreach (PixelRect box in boxes)
        {
            AssertUncovered(box, $"the far end of level {number}");
        }

        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.RunFor(0.5f);
        foreach (PixelRect box in boxes)
        {
            AssertUncovered(box, $"the far end of level {number} in play");
        }
    }

    private void ShowHomeScreen(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 3f));
        _harness.RunFor(0.5f);
    }

    /// <summary>Fails when any drawn piece of the screen interface, text included, overlaps <paramref name="box"/>.</summary>
    private static void AssertUncovered(PixelRect box, string what)
    {
        foreach (InterfaceDrawItem item in InterfaceSystem.Current.BuildDrawList())
        {
            bool drawn = item.Kind == DrawItemKind.Text ? !string.IsNullOrEmpty(item.Text) : item.Color.A >= 0.3f && item.Rect.Width * item.Rect.Height < 540f * 960f * 0.5f;
            PixelRect r = item.Rect;
            bool overlaps = r.X < box.Right && box.X < r.Right && r.Y < box.Bottom && box.Y < r.Bottom;
            Assert.False(drawn && overlaps, $"{(item.Kind == DrawItemKind.Text ? "\"" + item.Text + "\"" : "a panel")} at {r} covers {what} at {box}.");
        }
    }

    /// <summary>The screen rectangle around the eight corners of a local box, as the main camera sees it.</summary>
    private static PixelRect ScreenBox(Zorvan.Engine.Objects.Transform transform, Vector3 centre, Vector3 size)
    {
        Camera camera = Camera.Main!;
        Vector3 half = size * 0.5f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            Vector3 screen = camera.WorldToScreenPoint(transform.TransformPoint(centre + local));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return new PixelRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
