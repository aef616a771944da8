using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Tovrin.Content.Services;
using Tovrin.Desktop;
using Tovrin.Desktop.Autoplay;
using Tovrin.Desktop.Backend;
using Tovrin.Desktop.Balance;
using Tovrin.Desktop.Identity;
using Tovrin.Desktop.Rendering;
using Tovrin.Desktop.Saves;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Services;
using Zorvan.Platform.Analytics;

// The engine learns the game's name, identifier and lock file before anything opens the store or reads a key.
AppServices.Identity = TovrinIdentity.App;
if (!LaunchOptions.TryParse(args, out LaunchOptions options, out string error))
{
    Console.Error.WriteLine(error);
    LaunchCommand.WriteHelp(Console.Error);
    return 2;
}
if (options.Help)
{
    LaunchCommand.WriteHelp(Console.Out);
    return 0;
}
if (options.Version)
{
    Console.WriteLine(TovrinIdentity.NameAndVersion);
    return 0;
}
if (options.WriteIcons is string iconFolder)
{
    IconFiles.Write(iconFolder);
    Console.WriteLine($"Icon files written to {Path.GetFullPath(iconFolder)}.");
    return 0;
}
if (options.Verbose)
{
    Log.MinimumLevel = LogLevel.Debug;
}
string preferencesPath = DesktopHost.PreferencesPathFor(options.DataDirectory);
if (options.ExportSave is string exportFile)
{
    return SaveCommands.Export(preferencesPath, exportFile, Console.Out, Console.Error);
}
if (options.ImportSave is string importFile)
{
    return SaveCommands.Import(preferencesPath, importFile, Console.Out, Console.Error);
}
// The game's code compiles in the background while the store opens and the first scenes play (behind the splash
// in the window); nothing waits for it.
_ = GameWarmUp.Start();
if (options.Headless)
{
    if (!options.Autoplay)
    {
        Console.Error.WriteLine("--headless plays only with --autoplay.");
        return 2;
    }
    if (options.ReportFolder is string reportFolder)
    {
        string font = Path.Combine(DesktopHost.AssetsDirectory, "Fonts", "DejaVuSans.ttf");
        return new BalanceReport(options.Seeds, options.ReportLevels, reportFolder, font).Run();
    }
    return new HeadlessAutoplay(options.AutoplaySettings with { Scene = options.Scene, DataFolder = options.DataDirectory }, Console.Out).Run();
}
var host = new DesktopHost(options);
host.AddOverlay(new InterfaceOverlay(DesktopHost.AssetsDirectory));
return host.Run(
    scenes =>
    {
        TovrinScenes.Register(scenes);
        if (options.DeveloperKeys)
        {
            LevelResultKeys.Install(options.DevFinish);
            EffectKeys.Install();
            PadStandInKey.Install();
        }
        AnalyticsLog.Sink = new FileAnalyticsSink(FileAnalyticsSink.BesidePreferences(preferencesPath));
        if (options.DeveloperKeys || options.ShowAnalytics)
        {
            AnalyticsKeys.Install(options.ShowAnalytics);
        }
    },
    TovrinScenes.FirstScene);
