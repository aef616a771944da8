namespace Zorvan.Platform.Review;

/// <summary>
/// The rating dialog on screen: the player picks one to five stars and submits, or leaves with "Not now". The
/// service tells the game neither the choice nor whether the player rated; the launch simply completes.
/// </summary>
public sealed class ReviewDialog
{
    private readonly Action<ReviewDialog> _onClosed;

    internal ReviewDialog(string appName, Action<ReviewDialog> onClosed)
    {
        AppName = appName;
        _onClosed = onClosed;
    }

    public string AppName { get; }

    /// <summary>The stars picked so far, 0 to 5.</summary>
    public int Rating { get; private set; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>The stars the player submitted, or null when the dialog was left without rating.</summary>
    public int? SubmittedRating { get; private set; }

    public void Rate(int stars)
    {
        if (IsOpen)
        {
            Rating = Math.Clamp(stars, 1, 5);
        }
    }

    /// <summary>Sends the picked rating and closes; nothing happens before a star is picked.</summary>
    public void Submit()
    {
        if (IsOpen && Rating > 0)
        {
            SubmittedRating = Rating;
            Close();
        }
    }

    public void NotNow()
    {
        if (IsOpen)
        {
            Close();
        }
    }

    private void Close()
    {
        IsOpen = false;
        _onClosed(this);
    }
}
