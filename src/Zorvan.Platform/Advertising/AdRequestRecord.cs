namespace Zorvan.Platform.Advertising;

/// <summary>An entry of the network's request log: which format, unit and keywords were asked for, and when (real seconds).</summary>
public sealed record AdRequestRecord(AdFormat Format, string UnitId, IReadOnlyList<string> Keywords, double At);
