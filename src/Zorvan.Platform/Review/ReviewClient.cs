namespace Zorvan.Platform.Review;

/// <summary>The game's handle on the review service: request the review flow, then launch it with what came back.</summary>
public sealed class ReviewClient
{
    /// <summary>Asks the service to prepare a review; the answer comes after the preparation delay.</summary>
    public ReviewInfoRequest RequestReviewFlow() => ReviewService.Runtime.Request();

    /// <summary>
    /// Launches the review with prepared information, which it uses up. The service decides whether the rating dialog
    /// shows; the launch completes when the dialog closes, or at once when nothing is shown. Missing or used
    /// information is an invalid request.
    /// </summary>
    public ReviewOperation LaunchReviewFlow(ReviewInfo? info) => ReviewService.Runtime.Launch(info);
}
