namespace Zorvan.Platform.Advertising;

/// <summary>What an impression earned: the value in millionths of the currency unit, and the currency code.</summary>
public sealed record AdRevenue(long ValueMicros, string CurrencyCode);
