using Tovrin.Desktop.Autoplay;
using Tovrin.Desktop.Balance;
using Zorvan.Game.Autoplay;

namespace Tovrin.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void No_arguments_play_from_the_first_scene_at_the_default_size()
    {
        Assert.True(LaunchOptions.TryParse(Array.Empty<string>(), out LaunchOptions options, out _));

        Assert.Null(options.Scene);
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.DevFinish);
        Assert.False(options.DeveloperKeys);
        Assert.False(options.Help);
        Assert.False(options.Version);
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Equal(RenderQuality.Auto, options.Quality);
    }

    [Fact]
    public void Every_flag_is_read_with_its_value()
    {
        string[] args = { "--scene", "Level 3", "--frames", "120", "--screenshot", "out/shot.png", "--size", "720x1280", "--stats", "--help", "--dev-finish", "fail", "--quality", "low", "--show-analytics", "--screenshot-every", "30", "--export-save", "out/save.json", "--import-save", "in/save.json", "--data", "runs/one", "--verbose", "--version" };

        Assert.True(LaunchOptions.TryParse(args, out LaunchOptions options, out _));

        Assert.Equal("Level 3", options.Scene);
        Assert.Equal(120, options.Frames);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.Equal((720, 1280), (options.Width, options.Height));
        Assert.True(options.Stats);
        Assert.True(options.Help);
        Assert.False(options.DevFinish);
        Assert.Equal(RenderQuality.Low, options.Quality);
        Assert.True(options.ShowAnalytics);
        Assert.Equal(30, options.ScreenshotEvery);
        Assert.Equal("out/save.json", options.ExportSave);
        Assert.Equal("in/save.json", options.ImportSave);
        Assert.True(options.Version);
        Assert.Equal("runs/one", options.DataDirectory);
        Assert.True(options.Verbose);
    }

    [Fact]
    public void The_autoplay_flags_are_read_into_the_autoplay_settings()
    {
        string[] args = { "--autoplay", "--headless", "--seed", "-7", "--ads", "always", "--levels", "3", "--soak", "--rows", "rows.jsonl" };

        Assert.True(LaunchOptions.TryParse(args, out LaunchOptions options, out _));

        Assert.True(options.Autoplay);
        Assert.True(options.Headless);
        Assert.Equal(new AutoplayOptions { Seed = -7, Ads = AutoplayAds.Always, Levels = 3, Soak = true, RowsPath = "rows.jsonl" }, options.AutoplaySettings);
    }

    [Theory]
    [InlineData(new[] { "--report", "out" }, 1, 20, 35)]
    [InlineData(new[] { "--report", "out", "--seeds", "3..7", "--levels", "12" }, 3, 7, 12)]
    [InlineData(new[] { "--report", "out", "--seeds", "-2..-2", "--levels", "90" }, -2, -2, 35)]
    public void A_balance_report_reads_its_seeds_and_plays_to_the_given_level_at_most_the_last_scene(string[] args, int first, int last, int levels)
    {
        Assert.True(LaunchOptions.TryParse(args, out LaunchOptions options, out _));

        Assert.Equal("out", options.ReportFolder);
        Assert.Equal(new SeedRange(first, last), options.Seeds);
        Assert.Equal(levels, options.ReportLevels);
    }

    [Fact]
    public void Without_autoplay_flags_the_settings_are_the_defaults()
    {
        Assert.True(LaunchOptions.TryParse(["--autoplay"], out LaunchOptions options, out _));

        Assert.Equal(new AutoplayOptions(), options.AutoplaySettings);
        Assert.Null(options.DataDirectory);
        Assert.False(options.Verbose);
    }

    [Fact]
    public void The_help_names_every_flag_with_its_value()
    {
        using var help = new StringWriter();
        LaunchCommand.WriteHelp(help);

        string text = help.ToString();
        string[] flags =
        [
            "--scene <NAME>", "--frames <N>", "--screenshot <PATH>", "--screenshot-every <N>", "--size <WxH>", "--stats",
            "--quality <LEVEL>", "--dev", "--dev-finish <RESULT>", "--show-analytics", "--verbose", "--data <DIR>", "--autoplay",
            "--seed <N>", "--ads <MODE>", "--headless", "--levels <N>", "--soak", "--rows <PATH>", "--export-save <FILE>",
            "--import-save <FILE>", "--seeds <A..B>", "--report <DIR>", "--version", "--write-icons <DIR>", "--help",
        ];
        Assert.All(flags, flag => Assert.Contains(flag, text));
    }

    [Theory]
    [InlineData(new[] { "--dev" }, true)]
    [InlineData(new[] { "--dev-finish", "complete" }, true)]
    [InlineData(new[] { "--scene", "Level 2" }, false)]
    public void The_developer_keys_are_on_only_when_asked_for_or_implied_by_a_developer_finish(string[] args, bool keys)
    {
        Assert.True(LaunchOptions.TryParse(args, out LaunchOptions options, out _));

        Assert.Equal(keys, options.DeveloperKeys);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--screenshot", "shot.bmp")]
    [InlineData("--screenshot-every", "0")]
    [InlineData("--scene", " ")]
    [InlineData("--dev-finish", "win")]
    [InlineData("--quality", "ultra")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--levels", "0")]
    [InlineData("--seed", "x")]
    [InlineData("--seeds", "5..2")]
    [InlineData("--seeds", "1..")]
    [InlineData("--seeds", "a..b")]
    [InlineData("--report", " ")]
    [InlineData("--export-save")]
    [InlineData("--import-save")]
    [InlineData("--data")]
    [InlineData("--data", " ")]
    [InlineData("--stats", "true")]
    [InlineData("Sandbox")]
    public void Unknown_flags_missing_values_and_bad_values_are_refused_with_a_reason(params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out string error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
