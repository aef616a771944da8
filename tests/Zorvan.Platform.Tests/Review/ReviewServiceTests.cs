using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Platform.Review;

namespace Zorvan.Platform.Tests.Review;

/// <summary>The review service and its rating dialog as drawn in a 540 × 960 window.</summary>
public sealed class ReviewServiceTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.1f);
    private readonly ReviewClient _client = new();

    public ReviewServiceTests()
    {
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        ReviewService.Settings = ReviewServiceSettings.Instant();
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Picking_stars_and_submitting_in_the_window_completes_the_launch_and_thanks_the_player_before_the_card_goes()
    {
        ReviewOperation launch = Launch();
        Assert.False(launch.IsDone);
        Assert.False(Button("Submit").interactable);

        _harness.Click(Rect("Star 4").Center);
        Assert.Equal(4, ReviewService.Dialog!.Rating);
        Assert.True(Button("Submit").interactable);
        _harness.Click(Rect("Submit").Center);

        Assert.True(launch.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
        Assert.Null(ReviewService.Dialog);
        Assert.Equal(new int?[] { 4 }, ReviewService.Ratings);
        _harness.Step();
        Assert.True(ReviewService.Thanking);
        Assert.Contains(SceneObject.FindAll<ScreenText>(), t => t.SceneObject.ActiveInHierarchy && t.text == "Thank you!");
        Assert.DoesNotContain(SceneObject.FindAll<ScreenRect>(), r => r.Name == "Submit" && r.SceneObject.ActiveInHierarchy);

        _harness.RunFor(2f);
        Assert.False(ReviewService.Thanking);
        Assert.DoesNotContain(SceneObject.FindAll<ScreenRect>(), r => r.Name is "Submit" or "Thanks");
    }

    [Fact]
    public void Not_now_closes_without_a_rating_and_the_launch_still_completes_normally()
    {
        ReviewOperation launch = Launch();

        _harness.Click(Rect("Not Now").Center);

        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
        Assert.Equal(new int?[] { null }, ReviewService.Ratings);
        _harness.Step();
        Assert.False(ReviewService.Thanking);
        Assert.DoesNotContain(SceneObject.FindAll<ScreenRect>(), r => r.Name is "Card" or "Thanks");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_dialog_is_answered_without_a_mouse_by_the_arrows_and_Enter_or_the_pads_D_pad_and_A_and_left_with_Esc_or_B(bool pad)
    {
        if (pad)
        {
            _harness.Gamepad.Connect();
        }
        void Tap(Key key, PadButton button)
        {
            if (pad)
            {
                _harness.TapPad(button);
            }
            else
            {
                _harness.TapKey(key);
            }
        }
        ReviewOperation first = Launch();
        Tap(Key.Enter, PadButton.A);
        Assert.NotNull(ReviewService.Dialog);
        Tap(Key.Right, PadButton.DPadRight);
        Tap(Key.Right, PadButton.DPadRight);
        Tap(Key.Right, PadButton.DPadRight);
        Tap(Key.Left, PadButton.DPadLeft);
        Assert.Equal(2, ReviewService.Dialog!.Rating);
        Tap(Key.Enter, PadButton.A);
        Assert.True(first.IsDone);

        _harness.RunFor(2f);
        ReviewOperation second = Launch();
        Tap(Key.Escape, PadButton.B);

        Assert.True(second.IsDone);
        Assert.Equal(new int?[] { 2, null }, ReviewService.Ratings);
    }

    [Fact]
    public void While_the_dialog_shows_keys_reach_nothing_beneath_it()
    {
        Launch();
        var keys = new SceneObject("Keys").AddComponent<KeyWatcher>();
        _harness.Step();

        _harness.TapKey(Key.Space);

        Assert.Equal(0, keys.Presses);
    }

    [Theory]
    [InlineData(true, false, ReviewErrorCode.ServiceUnavailable, ReviewErrorCode.InvalidRequest)]
    [InlineData(false, true, ReviewErrorCode.NoError, ReviewErrorCode.InternalError)]
    public void Failing_preparation_or_launch_is_reported_as_an_error_without_a_dialog(
        bool failPreparation, bool failLaunch, ReviewErrorCode requestError, ReviewErrorCode launchError)
    {
        ReviewService.Settings.failPreparation = failPreparation;
        ReviewService.Settings.failLaunch = failLaunch;
        ReviewInfoRequest request = _client.RequestReviewFlow();
        _harness.Step();
        Assert.Equal(requestError, request.Error);

        ReviewOperation launch = _client.LaunchReviewFlow(request.Info);
        _harness.Step();

        Assert.Equal(launchError, launch.Error);
        Assert.Null(ReviewService.Dialog);
    }

    [Fact]
    public void Prepared_information_is_good_for_one_launch_only()
    {
        ReviewInfoRequest request = _client.RequestReviewFlow();
        _harness.Step();
        _client.LaunchReviewFlow(request.Info);
        ReviewService.Dialog!.NotNow();

        ReviewOperation again = _client.LaunchReviewFlow(request.Info);
        _harness.Step();

        Assert.Equal(ReviewErrorCode.InvalidRequest, again.Error);
        Assert.Equal(1, ReviewService.Launches);
    }

    [Fact]
    public void A_request_answers_after_its_preparation_delay()
    {
        ReviewService.Settings.preparationDelay = 0.5f;
        ReviewInfoRequest request = _client.RequestReviewFlow();

        _harness.RunFor(0.4f);
        Assert.False(request.IsDone);
        _harness.RunFor(0.2f);
        Assert.True(request.IsDone);
        Assert.NotNull(request.Info);
    }

    private ReviewOperation Launch()
    {
        ReviewInfoRequest request = _client.RequestReviewFlow();
        _harness.Step();
        ReviewOperation launch = _client.LaunchReviewFlow(request.Info);
        _harness.Step();
        return launch;
    }

    private static PixelRect Rect(string name) =>
        SceneObject.FindAll<ScreenRect>().Single(r => r.Name == name).GetScreenRect();

    private static PushButton Button(string name) =>
        SceneObject.FindAll<PushButton>().Single(b => b.Name == name);

    private sealed class KeyWatcher : Component
    {
        public int Presses { get; private set; }

        protected override void OnUpdate()
        {
            if (Controls.KeyDown(Key.Space))
            {
                Presses++;
            }
        }
    }
}
