namespace Tovrin.Desktop.Balance;

/// <summary>One line of the curve the game is tuned to: what it asks, what the runs measured, and whether that meets it.</summary>
public sealed record CurveLine(string Line, string Measured, bool Met);
