using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Tovrin.Desktop;
using Tovrin.Desktop.Autoplay;
using Tovrin.Desktop.Backend;
using Tovrin.Desktop.Rendering;
using Tovrin.Desktop.Saves;
using Zorvan.Platform.Analytics;

if (!LaunchOptions.TryParse(args, out LaunchOptions options, out string error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
if (options.ExportSave is string exportFile)
{
    return SaveCommands.Export(DesktopHost.PreferencesPath, exportFile, Console.Out, Console.Error);
}
if (options.ImportSave is string importFile)
{
    return SaveCommands.Import(DesktopHost.PreferencesPath, importFile, Console.Out, Console.Error);
}
if (options.Headless)
{
    if (!options.Autoplay)
    {
        Console.Error.WriteLine("--headless plays only with --autoplay.");
        return 2;
    }
    return new HeadlessAutoplay(options.AutoplaySettings with { Scene = options.Scene }, Console.Out).Run();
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
        }
        AnalyticsLog.Sink = new FileAnalyticsSink(FileAnalyticsSink.BesidePreferences(DesktopHost.PreferencesPath));
        if (options.DeveloperKeys || options.ShowAnalytics)
        {
            AnalyticsKeys.Install(options.ShowAnalytics);
        }
    },
    TovrinScenes.FirstScene);
