using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tovrin.Desktop.Autoplay;
using Tovrin.Desktop.Balance;

namespace Tovrin.Desktop;

/// <summary>
/// The game's command line as a command-line library command: every flag with its value's name, its description and
/// its checks, so help, validation and error messages come from the library.
/// </summary>
internal static class LaunchCommand
{
    private const int MinimumSize = 64;
    private const int MaximumSize = 8192;

    public static readonly Option<string> Scene = new("--scene")
    {
        HelpName = "NAME",
        Description = "start at the scene NAME",
        Validators = { NotBlank("a scene name") },
    };

    public static readonly Option<int?> Frames = new("--frames")
    {
        HelpName = "N",
        Description = "render N frames, then exit",
        CustomParser = AtLeastOne,
    };

    public static readonly Option<string> Screenshot = new("--screenshot")
    {
        HelpName = "PATH",
        Description = "save the last rendered frame as a PNG file at PATH",
        Validators = { PngPath },
    };

    public static readonly Option<int?> ScreenshotEvery = new("--screenshot-every")
    {
        HelpName = "N",
        Description = "with --screenshot, also save every Nth frame, numbered: PATH-0120.png",
        CustomParser = AtLeastOne,
    };

    public static readonly Option<(int Width, int Height)?> Size = new("--size")
    {
        HelpName = "WxH",
        Description = $"window size in pixels (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight})",
        CustomParser = ParseSize,
    };

    public static readonly Option<bool> Stats = Flag("--stats", "print frame-time figures at exit; runs without the frame cap");

    public static readonly Option<string> Quality = new Option<string>("--quality")
    {
        HelpName = "LEVEL",
        Description = "low (no multisampling) or high (4x); by default high on a graphics card and low on a software renderer",
    }.AcceptOnlyFromAmong("low", "high");

    public static readonly Option<bool> Dev = Flag(
        "--dev",
        "developer keys: F5 completes and F6 fails the running level, B throws a ball in a basketball match, F9 shows or hides the last analytics events");

    public static readonly Option<string> DevFinish = new Option<string>("--dev-finish")
    {
        HelpName = "RESULT",
        Description = "developer: end every level as RESULT (complete or fail) once its home screen shows (turns the developer keys on too)",
    }.AcceptOnlyFromAmong("complete", "fail");

    public static readonly Option<bool> ShowAnalytics = Flag(
        "--show-analytics", "developer: show the last analytics events from the start (and F9 hides them)");

    public static readonly Option<bool> Version = Flag("--version", "print the game's name and version, then exit");

    public static readonly Option<bool> Verbose = Flag(
        "--verbose", "print the log's debug lines too (the quest text at every quest change, among others)");

    public static readonly Option<string> Data = new("--data")
    {
        HelpName = "DIR",
        Description = "keep the saved progress, its backups and the event log in the folder DIR (any run, headless autoplay "
            + "included, which then keeps its progress for the window to open)",
        Validators = { NotBlank("a folder") },
    };

    public static readonly Option<bool> Autoplay = Flag(
        "--autoplay", "the game plays itself (any key or click in the window gives control back)");

    public static readonly Option<int> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "autoplay: the seed of its choices; the same seed replays a run",
        DefaultValueFactory = _ => new AutoplayOptions().Seed,
    };

    public static readonly Option<string> Ads = new Option<string>("--ads")
    {
        HelpName = "MODE",
        Description = "autoplay: watch rewarded ads never, broke (only when a spawn is unaffordable, the default) or always",
    }.AcceptOnlyFromAmong("never", "broke", "always");

    public static readonly Option<bool> Headless = Flag(
        "--headless",
        "with --autoplay: no window; plays as fast as possible on a private data folder (or the --data folder) and prints a summary");

    public static readonly Option<int?> Levels = new("--levels")
    {
        HelpName = "N",
        Description = "headless autoplay: levels to play (default 10)",
        CustomParser = AtLeastOne,
    };

    public static readonly Option<bool> Soak = Flag(
        "--soak",
        "headless autoplay: fail (exit 1) on an exception, a log error, a level that does not end, or listeners or memory that keep growing");

    public static readonly Option<string> Rows = new("--rows")
    {
        HelpName = "PATH",
        Description = "headless autoplay: write one JSON object per played level to PATH",
    };

    public static readonly Option<SeedRange?> Seeds = new("--seeds")
    {
        HelpName = "A..B",
        Description = "headless autoplay with --report: the seeds to play, first to last (default 1..20)",
        CustomParser = ParseSeeds,
    };

    public static readonly Option<string> Report = new("--report")
    {
        HelpName = "DIR",
        Description = "headless autoplay: play every seed of --seeds until it wins level --levels (default 35), once without "
            + "ads and once with ads when broke, and write the balance report (tables, the curve met or not, charts) into DIR",
        Validators = { NotBlank("a folder") },
    };

    public static readonly Option<string> ExportSave = new("--export-save")
    {
        HelpName = "FILE",
        Description = "write the saved progress to the JSON file FILE and exit",
    };

    public static readonly Option<string> ImportSave = new("--import-save")
    {
        HelpName = "FILE",
        Description = "check the JSON file FILE and, only if it is sound, replace the saved progress with it (the previous "
            + "store is kept beside it as a dated backup), then exit",
    };

    public static readonly Option<string> WriteIcons = new("--write-icons")
    {
        HelpName = "DIR",
        Description = "release: write the game's icon as tovrin.png, tovrin.ico and tovrin.icns into DIR, then exit",
        Validators = { NotBlank("a folder") },
    };

    public static readonly RootCommand Root = Build();

    /// <summary>Writes the library's help for the game's command line.</summary>
    public static void WriteHelp(TextWriter output)
    {
        ParseResult help = Root.Parse(["--help"]);
        help.Invoke(new InvocationConfiguration { Output = output });
    }

    private static RootCommand Build()
    {
        var root = new RootCommand("Tovrin: a merge-and-match sports game. With no options the game opens its window and plays from the first scene.");
        Option[] options =
        [
            Scene, Frames, Screenshot, ScreenshotEvery, Size, Stats, Quality, Dev, DevFinish, ShowAnalytics, Verbose, Data,
            Autoplay, Seed, Ads, Headless, Levels, Soak, Rows, Seeds, Report, ExportSave, ImportSave, Version, WriteIcons,
        ];
        // The library's own --version prints the assembly's stamp with its source revision; the game's prints its
        // name and the build's version, as the pause menu shows them.
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        foreach (Option option in options)
        {
            root.Options.Add(option);
        }
        return root;
    }

    // A switch that takes no value: "--stats true" is not a way to spell it.
    private static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    private static Action<OptionResult> NotBlank(string what) => result =>
    {
        if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
        {
            result.AddError($"{result.IdentifierToken?.Value} needs {what}.");
        }
    };

    private static int? AtLeastOne(ArgumentResult result)
    {
        string value = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number >= 1)
        {
            return number;
        }
        result.AddError($"{OptionName(result)} needs a whole number of at least 1, not '{value}'.");
        return null;
    }

    private static SeedRange? ParseSeeds(ArgumentResult result)
    {
        string value = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        if (SeedRange.TryParse(value, out SeedRange seeds))
        {
            return seeds;
        }
        result.AddError($"--seeds needs a range A..B of whole numbers with A at most B, not '{value}'.");
        return null;
    }

    private static string OptionName(ArgumentResult result) =>
        result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;

    private static void PngPath(OptionResult result)
    {
        string value = result.GetValueOrDefault<string>() ?? string.Empty;
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || value.Length <= 4)
        {
            result.AddError($"--screenshot needs a path ending in .png, not '{value}'.");
        }
    }

    private static (int Width, int Height)? ParseSize(ArgumentResult result)
    {
        string value = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        string[] parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= MinimumSize and <= MaximumSize
            && height is >= MinimumSize and <= MaximumSize)
        {
            return (width, height);
        }
        result.AddError($"--size needs WIDTHxHEIGHT between {MinimumSize} and {MaximumSize} pixels, not '{value}'.");
        return null;
    }
}
