namespace Zorvan.Platform.Review;

/// <summary>Prepared review information; the service accepts it for one launch only.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }

    public bool IsUsed { get; internal set; }
}
