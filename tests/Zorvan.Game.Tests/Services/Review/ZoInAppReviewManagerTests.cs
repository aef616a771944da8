using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Services;
using Zorvan.Game.Flow;
using Zorvan.Game.Services.Review;
using Zorvan.Platform.Review;

namespace Zorvan.Game.Tests.Services.Review;

public sealed class ZoInAppReviewManagerTests : IDisposable
{
    private const string StorePage = "https://store.zorvan.example/apps/details?id=com.zorvan.tovrin";

    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.1f);
    private readonly Action<string> _previousLauncher = AppServices.UrlLauncher;
    private readonly List<string> _opened = new();

    public ZoInAppReviewManagerTests()
    {
        AppServices.UrlLauncher = _opened.Add;
        ReviewService.Settings = ReviewServiceSettings.Instant();
    }

    public void Dispose()
    {
        AppServices.UrlLauncher = _previousLauncher;
        _harness.Dispose();
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    public void With_the_default_list_only_completing_level_5_launches_the_prepared_review(int level, int launches)
    {
        Manager();
        _harness.Step(3);
        Assert.Equal(1, ReviewService.Requests);

        Complete(level);

        Assert.Equal(launches, ReviewService.Launches);
        Assert.Equal(launches == 1, ReviewService.Dialog is not null);
        Assert.Equal(1, ReviewService.Requests);
        Assert.Empty(_opened);
    }

    [Fact]
    public void Completing_level_5_asks_only_once_the_player_has_left_the_complete_panel_on_the_next_home_screen()
    {
        Manager();
        _harness.Step(3);

        Complete(5, leavePanel: false);
        _harness.RunFor(5f);
        Assert.Null(ReviewService.Dialog);

        ZoLevelManager next = new SceneObject("Level 6").AddComponent<ZoLevelManager>();
        next.SetLevelState(ZoLevelState.Start);
        _harness.Step(3);
        Assert.Null(ReviewService.Dialog);
        next.SetLevelState(ZoLevelState.Load);
        _harness.Step(3);
        Assert.NotNull(ReviewService.Dialog);

        // Asked once: the home screens after it ask nothing.
        ReviewService.Dialog!.NotNow();
        next.SetLevelState(ZoLevelState.Load);
        _harness.Step(3);
        Assert.Null(ReviewService.Dialog);
        Assert.Equal(1, ReviewService.Launches);
    }

    [Fact]
    public void A_launch_uses_the_prepared_information_up_so_the_next_launch_prepares_again()
    {
        Manager();
        _harness.Step(3);
        Complete(5);
        ReviewService.Dialog!.Rate(4);
        ReviewService.Dialog.Submit();
        _harness.Step(2);

        Complete(5);

        Assert.Equal(2, ReviewService.Requests);
        Assert.Equal(2, ReviewService.Launches);
        Assert.NotNull(ReviewService.Dialog);
        Assert.Equal(new int?[] { 4 }, ReviewService.Ratings);
    }

    [Fact]
    public void With_a_list_of_3_10_and_20_the_review_is_asked_after_each_of_those_levels_only()
    {
        ZoInAppReviewManager manager = Manager();
        manager.reviewPromptAtLevel = new[] { 3, 10, 20 };
        _harness.Step(3);
        var asked = new List<int>();

        for (int level = 1; level <= 21; level++)
        {
            Complete(level);
            if (ReviewService.Dialog is { } dialog)
            {
                asked.Add(level);
                dialog.NotNow();
                _harness.Step(2);
            }
        }

        Assert.Equal(new[] { 3, 10, 20 }, asked);
        Assert.Equal(new int?[] { null, null, null }, ReviewService.Ratings);
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 0)]
    public void When_the_service_cannot_prepare_or_launch_the_store_page_opens_once(bool failPreparation, bool failLaunch, int launches)
    {
        ReviewService.Settings.failPreparation = failPreparation;
        ReviewService.Settings.failLaunch = failLaunch;
        Manager();
        _harness.Step(3);

        Complete(5);
        _harness.Step(5);

        Assert.Equal(new[] { StorePage }, _opened);
        Assert.Equal(launches, ReviewService.Launches);
        Assert.Null(ReviewService.Dialog);
    }

    [Fact]
    public void A_service_that_shows_no_dialog_completes_normally_without_the_store_page()
    {
        ReviewService.Settings.showDialog = false;
        Manager();
        _harness.Step(3);

        Complete(5);
        _harness.Step(3);

        Assert.Equal(1, ReviewService.Launches);
        Assert.Empty(_opened);
    }

    [Fact]
    public void A_rate_press_before_the_start_up_preparation_finished_prepares_again_and_launches_once()
    {
        ReviewService.Settings.preparationDelay = 1f;
        ZoInAppReviewManager manager = Manager();
        _harness.Step(2);

        manager.RateAndReview();
        _harness.RunFor(0.5f);
        Assert.Equal(2, ReviewService.Requests);
        Assert.Null(ReviewService.Dialog);
        _harness.RunFor(1.5f);

        Assert.Equal(1, ReviewService.Launches);
        Assert.NotNull(ReviewService.Dialog);
        Assert.Empty(_opened);
    }

    [Fact]
    public void The_store_page_carries_the_package_identifier_in_its_id_key()
    {
        Assert.Equal(StorePage, Manager().StorePageUrl);
    }

    private static ZoInAppReviewManager Manager() => new SceneObject("In-App Review").AddComponent<ZoInAppReviewManager>();

    /// <summary>
    /// Completes a level with the given number through a level manager of its own, then, unless told to stay on its
    /// complete panel, shows the next level's home screen and lets the review run.
    /// </summary>
    private void Complete(int level, bool leavePanel = true)
    {
        ZoGameManager.LevelNumber = level;
        ZoLevelManager manager = new SceneObject("Level " + level).AddComponent<ZoLevelManager>();
        manager.LevelComplete();
        _harness.Step(3);
        SceneObject.Destroy(manager.SceneObject);
        if (!leavePanel)
        {
            return;
        }
        ZoGameManager.LevelNumber = level + 1;
        ZoLevelManager next = new SceneObject("Level " + (level + 1)).AddComponent<ZoLevelManager>();
        next.SetLevelState(ZoLevelState.Load);
        _harness.Step(3);
        SceneObject.Destroy(next.SceneObject);
        _harness.Step();
    }
}
