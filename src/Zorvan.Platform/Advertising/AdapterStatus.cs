namespace Zorvan.Platform.Advertising;

/// <summary>One mediation adapter's state after initialisation.</summary>
public sealed record AdapterStatus(AdapterState State, string Description);
