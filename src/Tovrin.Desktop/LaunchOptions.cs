using System.Globalization;
using Tovrin.Desktop.Autoplay;
using Zorvan.Game.Autoplay;

namespace Tovrin.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public const string Usage = """
        Usage: Tovrin [options]

        With no options the game opens its window and plays from the first scene.

          --help              print this help and exit
          --scene NAME        start at the scene NAME
          --frames N          render N frames, then exit
          --screenshot PATH   save the last rendered frame as a PNG file at PATH
          --screenshot-every N  with --screenshot, also save every Nth frame, numbered: PATH-0120.png
          --size WxH          window size in pixels (default 540x960)
          --stats             print frame-time figures at exit; runs without the frame cap
          --quality LEVEL     low (no multisampling) or high (4x); by default high on a graphics card and
                              low on a software renderer
          --dev               developer keys: F5 completes and F6 fails the running level, B throws a ball in a
                              basketball match, F9 shows or hides the last analytics events
          --dev-finish RESULT developer: end every level as RESULT (complete or fail) once its home screen shows
                              (turns the developer keys on too)
          --show-analytics    developer: show the last analytics events from the start (and F9 hides them)
          --autoplay          the game plays itself (any key or click in the window gives control back)
          --seed N            autoplay: the seed of its choices (default 1); the same seed replays a run
          --ads MODE          autoplay: watch rewarded ads never, broke (only when a spawn is unaffordable,
                              the default) or always
          --headless          with --autoplay: no window; plays as fast as possible on a private data folder
                              and prints a summary
          --levels N          headless autoplay: levels to play (default 10)
          --soak              headless autoplay: fail (exit 1) on an exception, a log error, a level that does
                              not end, or listeners or memory that keep growing
          --rows PATH         headless autoplay: write one JSON object per played level to PATH
          --export-save FILE  write the saved progress to the JSON file FILE and exit
          --import-save FILE  check the JSON file FILE and, only if it is sound, replace the saved progress
                              with it (the previous store is kept beside it as a dated backup), then exit
        """;

    public bool Help { get; init; }

    /// <summary>The file to write the saved progress to, instead of playing.</summary>
    public string? ExportSave { get; init; }

    /// <summary>The file to replace the saved progress from, instead of playing.</summary>
    public string? ImportSave { get; init; }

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

    /// <summary>Reads the arguments; false with a reason for an unknown flag, a missing value or a bad one.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = string.Empty;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (flag is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }
            if (flag == "--stats")
            {
                options = options with { Stats = true };
                continue;
            }
            if (flag == "--dev")
            {
                options = options with { Dev = true };
                continue;
            }
            if (flag == "--show-analytics")
            {
                options = options with { ShowAnalytics = true };
                continue;
            }
            if (flag is "--autoplay" or "--headless" or "--soak")
            {
                options = flag switch
                {
                    "--autoplay" => options with { Autoplay = true },
                    "--headless" => options with { Headless = true },
                    _ => options with { AutoplaySettings = options.AutoplaySettings with { Soak = true } },
                };
                continue;
            }
            if (flag is not ("--scene" or "--frames" or "--screenshot" or "--screenshot-every" or "--size" or "--dev-finish"
                or "--quality" or "--seed" or "--ads" or "--levels" or "--rows" or "--export-save" or "--import-save"))
            {
                error = $"Unknown option '{flag}'.";
                return false;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{flag} needs a value.";
                return false;
            }
            string value = args[++i];
            switch (flag)
            {
                case "--scene":
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        error = "--scene needs a scene name.";
                        return false;
                    }
                    options = options with { Scene = value };
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot-every":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int every) || every < 1)
                    {
                        error = $"--screenshot-every needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }
                    options = options with { ScreenshotEvery = every };
                    break;
                case "--dev-finish":
                    if (value is not ("complete" or "fail"))
                    {
                        error = $"--dev-finish needs complete or fail, not '{value}'.";
                        return false;
                    }
                    options = options with { DevFinish = value == "complete" };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed needs a whole number, not '{value}'.";
                        return false;
                    }
                    options = options with { AutoplaySettings = options.AutoplaySettings with { Seed = seed } };
                    break;
                case "--ads":
                    AutoplayAds? ads = value switch
                    {
                        "never" => AutoplayAds.Never,
                        "broke" => AutoplayAds.WhenBroke,
                        "always" => AutoplayAds.Always,
                        _ => null,
                    };
                    if (ads is null)
                    {
                        error = $"--ads needs never, broke or always, not '{value}'.";
                        return false;
                    }
                    options = options with { AutoplaySettings = options.AutoplaySettings with { Ads = ads.Value } };
                    break;
                case "--levels":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int levels) || levels < 1)
                    {
                        error = $"--levels needs a whole number of at least 1, not '{value}'.";
                        return false;
                    }
                    options = options with { AutoplaySettings = options.AutoplaySettings with { Levels = levels } };
                    break;
                case "--rows":
                    options = options with { AutoplaySettings = options.AutoplaySettings with { RowsPath = value } };
                    break;
                case "--export-save":
                    options = options with { ExportSave = value };
                    break;
                case "--import-save":
                    options = options with { ImportSave = value };
                    break;
                case "--quality":
                    if (value is not ("low" or "high"))
                    {
                        error = $"--quality needs low or high, not '{value}'.";
                        return false;
                    }
                    options = options with { Quality = value == "low" ? RenderQuality.Low : RenderQuality.High };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || value.Length <= 4)
                    {
                        error = $"--screenshot needs a path ending in .png, not '{value}'.";
                        return false;
                    }
                    options = options with { ScreenshotPath = value };
                    break;
                default:
                    if (!TryParseSize(value, out int width, out int height))
                    {
                        error = $"--size needs WIDTHxHEIGHT between 64 and 8192 pixels, not '{value}'.";
                        return false;
                    }
                    options = options with { Width = width, Height = height };
                    break;
            }
        }
        return true;
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        string[] parts = value.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 8192
            && height is >= 64 and <= 8192;
    }
}
