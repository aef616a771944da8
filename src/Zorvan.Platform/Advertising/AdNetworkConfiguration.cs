namespace Zorvan.Platform.Advertising;

/// <summary>Request settings applied to every later request.</summary>
public sealed record AdNetworkConfiguration(bool SameAppKeyEnabled);
