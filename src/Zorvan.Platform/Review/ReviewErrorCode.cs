namespace Zorvan.Platform.Review;

/// <summary>Why a review request or launch did not go through.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ServiceUnavailable = 1,
    InvalidRequest = 2,
    InternalError = 3,
}
