using System.CommandLine;
using System.CommandLine.Help;
using Tovrin.Content.Data;
using Tovrin.Desktop.Autoplay;
using Tovrin.Desktop.Balance;
using Zorvan.Game.Autoplay;

namespace Tovrin.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public bool Help { get; init; }

    /// <summary>Print the game's name and version instead of playing.</summary>
    public bool Version { get; init; }

    /// <summary>The file to write the saved progress to, instead of playing.</summary>
    public string? ExportSave { get; init; }

    /// <summary>The file to replace the saved progress from, instead of playing.</summary>
    public string? ImportSave { get; init; }

    /// <summary>The folder to write the icon files into, instead of playing.</summary>
    public string? WriteIcons { get; init; }

    public string? Scene { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>With a screenshot path, every this many frames are saved as well, each under its frame number.</summary>
    public int? ScreenshotEvery { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Stats { get; init; }

    public RenderQuality Quality { get; init; } = RenderQuality.Auto;

    /// <summary>Developer: true ends every level as complete, false as failed, once its home screen shows.</summary>
    public bool? DevFinish { get; init; }

    /// <summary>Developer keys are on: asked for with --dev, or implied by --dev-finish.</summary>
    public bool Dev { get; init; }

    public bool DeveloperKeys => Dev || DevFinish is not null;

    /// <summary>Developer: the last analytics events are on screen from the start.</summary>
    public bool ShowAnalytics { get; init; }

    /// <summary>The game plays itself, in the window or, with <see cref="Headless"/>, without one.</summary>
    public bool Autoplay { get; init; }

    public bool Headless { get; init; }

    public AutoplayOptions AutoplaySettings { get; init; } = new();

    /// <summary>The folder of the saved progress and the event log, in place of the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The log's debug lines are printed too.</summary>
    public bool Verbose { get; init; }

    /// <summary>The seeds a balance report plays.</summary>
    public SeedRange Seeds { get; init; } = new(1, 20);

    /// <summary>Where a headless autoplay run writes its balance report, when it writes one.</summary>
    public string? ReportFolder { get; init; }

    /// <summary>The last level a balance report plays to: --levels when given, else every level scene.</summary>
    public int ReportLevels { get; init; } = LevelTable.Count;

    /// <summary>Reads the arguments; false with the library's reasons for an unknown flag, a missing value or a bad one.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        ParseResult parsed = LaunchCommand.Root.Parse(args);
        options = new LaunchOptions();
        if (parsed.Errors.Count > 0)
        {
            error = string.Join(Environment.NewLine, parsed.Errors.Select(e => e.Message));
            return false;
        }
        error = string.Empty;
        (int width, int height) = parsed.GetValue(LaunchCommand.Size) ?? (DefaultWidth, DefaultHeight);
        string? quality = parsed.GetValue(LaunchCommand.Quality);
        string? devFinish = parsed.GetValue(LaunchCommand.DevFinish);
        var autoplay = new AutoplayOptions();
        options = new LaunchOptions
        {
            Help = parsed.Action is HelpAction,
            Version = parsed.GetValue(LaunchCommand.Version),
            ExportSave = parsed.GetValue(LaunchCommand.ExportSave),
            ImportSave = parsed.GetValue(LaunchCommand.ImportSave),
            WriteIcons = parsed.GetValue(LaunchCommand.WriteIcons),
            Scene = parsed.GetValue(LaunchCommand.Scene),
            Frames = parsed.GetValue(LaunchCommand.Frames),
            ScreenshotPath = parsed.GetValue(LaunchCommand.Screenshot),
            ScreenshotEvery = parsed.GetValue(LaunchCommand.ScreenshotEvery),
            Width = width,
            Height = height,
            Stats = parsed.GetValue(LaunchCommand.Stats),
            Quality = quality switch
            {
                "low" => RenderQuality.Low,
                "high" => RenderQuality.High,
                _ => RenderQuality.Auto,
            },
            DevFinish = devFinish is null ? null : devFinish == "complete",
            Dev = parsed.GetValue(LaunchCommand.Dev),
            ShowAnalytics = parsed.GetValue(LaunchCommand.ShowAnalytics),
            Autoplay = parsed.GetValue(LaunchCommand.Autoplay),
            Headless = parsed.GetValue(LaunchCommand.Headless),
            DataDirectory = parsed.GetValue(LaunchCommand.Data),
            Verbose = parsed.GetValue(LaunchCommand.Verbose),
            Seeds = parsed.GetValue(LaunchCommand.Seeds) ?? new SeedRange(1, 20),
            ReportFolder = parsed.GetValue(LaunchCommand.Report),
            ReportLevels = Math.Min(parsed.GetValue(LaunchCommand.Levels) ?? LevelTable.Count, LevelTable.Count),
            AutoplaySettings = autoplay with
            {
                Seed = parsed.GetValue(LaunchCommand.Seed),
                Ads = parsed.GetValue(LaunchCommand.Ads) switch
                {
                    "never" => AutoplayAds.Never,
                    "always" => AutoplayAds.Always,
                    "broke" => AutoplayAds.WhenBroke,
                    _ => autoplay.Ads,
                },
                Levels = parsed.GetValue(LaunchCommand.Levels) ?? autoplay.Levels,
                Soak = parsed.GetValue(LaunchCommand.Soak),
                RowsPath = parsed.GetValue(LaunchCommand.Rows),
            },
        };
        return true;
    }
}
