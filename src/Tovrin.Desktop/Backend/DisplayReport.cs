namespace Tovrin.Desktop.Backend;

/// <summary>What the display check found: what keeps the window from opening, and whether drawing is in software.</summary>
/// <param name="Problem">Why the window cannot open here, with advice; null when nothing is known to be missing.</param>
/// <param name="SoftwareRenderer">True when OpenGL will be drawn by the processor instead of a graphics card.</param>
public readonly record struct DisplayReport(string? Problem, bool SoftwareRenderer);
