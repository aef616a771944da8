namespace Zorvan.Platform.Advertising;

/// <summary>One ad request: the targeting keywords that go with it.</summary>
public sealed class AdRequest
{
    public ISet<string> Keywords { get; } = new HashSet<string>(StringComparer.Ordinal);
}
