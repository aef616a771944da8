namespace Zorvan.Platform.Review;

/// <summary>A request for the review flow; when it succeeds it holds the information one launch needs.</summary>
public sealed class ReviewInfoRequest : ReviewOperation
{
    internal ReviewInfoRequest()
    {
    }

    /// <summary>The prepared information; null until done, and when the request failed.</summary>
    public ReviewInfo? Info { get; private set; }

    internal void Succeed(ReviewInfo info)
    {
        Info = info;
        Complete(ReviewErrorCode.NoError);
    }
}
