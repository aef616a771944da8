namespace Zorvan.Platform.Review;

/// <summary>How the in-window review service behaves, so every path of the review prompt can be run.</summary>
public sealed class ReviewServiceSettings
{
    /// <summary>Real seconds a review-flow request takes.</summary>
    public float preparationDelay = 0.5f;

    /// <summary>Every review-flow request fails.</summary>
    public bool failPreparation;

    /// <summary>Every launch fails without showing the dialog.</summary>
    public bool failLaunch;

    /// <summary>
    /// Whether a launch shows the rating dialog. A real store limits how often it asks; false stands for that
    /// limit: the launch completes normally with nothing shown.
    /// </summary>
    public bool showDialog = true;

    /// <summary>The app's name in the dialog's title; the app gives its own.</summary>
    public string appName = "this app";

    /// <summary>A service that answers requests on the next frame.</summary>
    public static ReviewServiceSettings Instant() => new() { preparationDelay = 0f };
}
