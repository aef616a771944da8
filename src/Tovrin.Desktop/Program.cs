using Tovrin.Content.Scenes;
using Tovrin.Desktop;
using Tovrin.Desktop.Backend;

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
return new DesktopHost(options).Run(TovrinScenes.Register, TovrinScenes.FirstScene);
