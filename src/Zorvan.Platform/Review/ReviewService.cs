using Zorvan.Engine.Runtime;

namespace Zorvan.Platform.Review;

/// <summary>
/// The in-window store review service: its settings, the rating dialog on screen and what it was asked in this
/// run. Its state belongs to the current engine run, so every run starts with default settings.
/// </summary>
public static class ReviewService
{
    public static ReviewServiceSettings Settings
    {
        get => Runtime.Settings;
        set => Runtime.Settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The rating dialog on screen, or null.</summary>
    public static ReviewDialog? Dialog => Runtime.Dialog;

    /// <summary>Whether the card is thanking the player for the rating just submitted.</summary>
    public static bool Thanking => Runtime.Thanking;

    /// <summary>Review-flow requests made in this run.</summary>
    public static int Requests => Runtime.Requests;

    /// <summary>Launches accepted in this run (with valid information).</summary>
    public static int Launches => Runtime.Launches;

    /// <summary>What each closed dialog reported: the submitted stars, or null when the player chose "Not now".</summary>
    public static IReadOnlyList<int?> Ratings => Runtime.Ratings;

    internal static ReviewRuntime Runtime => EngineRun.Current.System<ReviewRuntime>();
}
