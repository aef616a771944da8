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

    public static TheoryData<int> EveryLevel() => new(LevelTable.Levels.Select(l => l.number));

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_title_card_and_the_boss_texts_cover_no_tile_player_or_badge_and_the_boss_banner_leaves_when_play_begins(int number)
    {
        // A full board restored from the save, so every tile holds a player with its badge.
        Zorvan.Engine.Storage.Preferences.SetString("Player 1", Zorvan.Game.Core.ZoJsonHelper.ToJson(Enumerable.Range(1, 9)
            .Select(tile => new Zorvan.Game.Merge.Bases.ZoTile.SavableTileData(new Zorvan.Game.Merge.Bases.ZoTile.TileId(tile),
                new Zorvan.Game.Merge.Bases.ZoTilesBase.BaseId(1, Zorvan.Game.Merge.Bases.ZoTilesBase.BaseType.Player), false,
                new Zorvan.Game.Merge.Mergeables.ZoMergeableObject.MergeableObjectId(Math.Min(tile, 8), ZoMergerConstants.Enums.Sports.BasketBall)))
            .ToArray()));
        ShowHomeScreen(number);
        var covered = new List<(PixelRect Box, string What)>();
        foreach (PrimitiveRenderer pad in SceneObject.FindAll<PrimitiveRenderer>().Where(r => r.Name == "Pad"))
        {
            covered.Add((ScreenBox(pad.Transform, Vector3.Zero, Vector3.One), "a tile"));
        }
        foreach (Zorvan.Game.Merge.Mergeables.ZoMergeableObject agent in SceneObject.FindAll<Zorvan.Game.Merge.Mergeables.ZoMergeableObject>())
        {
            BoxCollider body = agent.GetComponent<BoxCollider>()!;
            covered.Add((ScreenBox(body.Transform, body.Center, body.Size), "a player"));
        }
        foreach (TextLabel badge in SceneObject.FindAll<TextLabel>().Where(l => !string.IsNullOrEmpty(l.text)))
        {
            covered.Add((ScreenBox(badge.Transform, Vector3.Zero, new Vector3(0.5f)), "a badge"));
        }
        Assert.Contains(covered, c => c.What == "a player");
        Assert.Contains(covered, c => c.What == "a badge");

        string[] texts = ["Level Info", "Boss Badge", "Boss Banner"];
        List<ScreenRect> cards = SceneObject.FindAll<ScreenRect>().Where(r => texts.Contains(r.Name) && r.SceneObject.ActiveInHierarchy).ToList();
        Assert.Contains(cards, c => c.Name == "Level Info");
        foreach (ScreenRect card in cards)
        {
            PixelRect r = card.GetScreenRect();
            foreach ((PixelRect box, string what) in covered)
            {
                bool overlaps = r.X < box.Right && box.X < r.Right && r.Y < box.Bottom && box.Y < r.Bottom;
                Assert.False(overlaps, $"{card.Name} at {r} covers {what} at {box} in level {number}.");
            }
        }

        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.RunFor(0.5f);
        Assert.DoesNotContain(SceneObject.FindAll<ScreenRect>(), r => r.Name == "Boss Banner" && r.SceneObject.ActiveInHierarchy);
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
