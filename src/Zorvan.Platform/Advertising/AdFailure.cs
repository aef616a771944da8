namespace Zorvan.Platform.Advertising;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdFailure(int Code, string Message)
{
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
