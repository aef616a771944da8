using Zorvan.Game.Autoplay;

namespace Tovrin.Desktop.Autoplay;

/// <summary>How the autoplay player plays: its seed and ads, and for a headless run how much and what to check.</summary>
public sealed record AutoplayOptions
{
    public int Seed { get; init; } = 1;

    public AutoplayAds Ads { get; init; } = AutoplayAds.WhenBroke;

    /// <summary>Levels a headless run plays (first tries and retries alike).</summary>
    public int Levels { get; init; } = 10;

    /// <summary>
    /// When set, a headless run plays on until it has won this level number instead of for <see cref="Levels"/>
    /// played levels, or until one level has been lost <see cref="MaxTries"/> times in a row: then the run is stuck.
    /// </summary>
    public int? UntilLevel { get; init; }

    /// <summary>With <see cref="UntilLevel"/>, the tries of one level after which the run counts as stuck.</summary>
    public int MaxTries { get; init; } = 20;

    /// <summary>A headless run that fails on exceptions, log errors, levels that do not end and growth from level to level.</summary>
    public bool Soak { get; init; }

    /// <summary>Where a headless run writes one JSON object per played level, if anywhere.</summary>
    public string? RowsPath { get; init; }

    /// <summary>
    /// The folder a headless run plays its store in and leaves it for the window to open; a private folder, deleted
    /// at the end, when null.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>The scene to start at; the first scene when null.</summary>
    public string? Scene { get; init; }
}
