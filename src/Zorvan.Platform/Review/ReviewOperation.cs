namespace Zorvan.Platform.Review;

/// <summary>An asynchronous step of the review service; a routine waits for <see cref="IsDone"/>.</summary>
public class ReviewOperation
{
    internal ReviewOperation()
    {
    }

    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    internal void Complete(ReviewErrorCode error)
    {
        Error = error;
        IsDone = true;
    }
}
