using Tovrin.Desktop.Autoplay;
using Zorvan.Game.Autoplay;

namespace Tovrin.Desktop.Tests.Autoplay;

[Trait("Category", "Slow")]
public sealed class HeadlessAutoplayTests
{
    private static IReadOnlyList<AutoplayLevelRow> Play(int seed, int levels, AutoplayAds ads = AutoplayAds.Never)
    {
        var run = new HeadlessAutoplay(new AutoplayOptions { Seed = seed, Levels = levels, Ads = ads }, TextWriter.Null);
        Assert.Equal(0, run.Run());
        return run.Rows;
    }

    [Fact]
    public void The_player_plays_the_tutorial_and_the_next_level_to_their_results_through_the_pointer()
    {
        IReadOnlyList<AutoplayLevelRow> rows = Play(seed: 3, levels: 2);

        Assert.Equal([1, 2], rows.Select(r => r.Level));
        Assert.All(rows, r => Assert.Contains(r.Result, new[] { "complete", "failed" }));
        // The tutorial asks for two spawns and a merge before the fight.
        Assert.True(rows[0].SpawnsBought >= 2);
        Assert.Equal(rows[0].PointsAfter, rows[1].PointsBefore);
        // The starting wallet buys far more than nine spawns at the first prices: the player keeps all nine tiles
        // filled, merging only to make room, and the row tells the board and the score it fought with.
        Assert.All(rows, r => Assert.Equal(9, r.Board.Split(' ').Length));
        Assert.Matches(@"^\d+/1$", rows[1].Score);
    }

    [Fact]
    public void The_same_seed_replays_the_same_run()
    {
        static object Key(AutoplayLevelRow r) => (r.Level, r.Result, r.PointsBefore, r.PointsAfter, r.SpawnsBought, r.Frames);

        Assert.Equal(Play(seed: 7, levels: 2).Select(Key), Play(seed: 7, levels: 2).Select(Key));
    }

    [Fact]
    public void Watching_ads_when_broke_still_ends_every_level_once_the_board_is_full()
    {
        // Level 5 starts with the wallet below the price and a full board: free spawns must not feed an endless
        // merge-and-watch loop that keeps the player from pressing FIGHT.
        IReadOnlyList<AutoplayLevelRow> rows = Play(seed: 1, levels: 6, AutoplayAds.WhenBroke);

        Assert.Equal([1, 2, 3, 4, 5, 6], rows.Select(r => r.Level));
    }

    [Fact]
    public void A_run_started_at_a_level_scene_on_a_fresh_save_plays_and_counts_that_level()
    {
        var run = new HeadlessAutoplay(new AutoplayOptions { Levels = 2, Ads = AutoplayAds.Never, Scene = "Level 4" }, TextWriter.Null);

        Assert.Equal(0, run.Run());

        Assert.Equal(4, run.Rows[0].Level);
        Assert.Equal(run.Rows[0].Result == "complete" ? 5 : 4, run.Rows[1].Level);
    }

    [Fact]
    public void A_run_on_a_data_folder_keeps_its_progress_for_the_next_run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tovrin-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new HeadlessAutoplay(new AutoplayOptions { Levels = 1, Ads = AutoplayAds.Never, DataFolder = folder }, TextWriter.Null);
            Assert.Equal(0, first.Run());
            Assert.True(File.Exists(Path.Combine(folder, "preferences.db")));

            var second = new HeadlessAutoplay(new AutoplayOptions { Levels = 1, Ads = AutoplayAds.Never, DataFolder = folder }, TextWriter.Null);
            Assert.Equal(0, second.Run());

            // The tutorial was played to its result on the first run: the second one picks up after it.
            Assert.Equal(first.Rows[0].Result == "complete" ? 2 : 1, second.Rows[0].Level);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
