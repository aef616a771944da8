namespace Zorvan.Platform.Advertising;

/// <summary>Details of the response that filled an ad.</summary>
public sealed record AdResponse(string ResponseId, string AdapterName)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, Adapter: {AdapterName} }}";
}
