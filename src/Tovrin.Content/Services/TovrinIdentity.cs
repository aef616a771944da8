using System.Reflection;
using Zorvan.Engine.Services;
using Zorvan.Platform.Advertising;
using Zorvan.Platform.Review;

namespace Tovrin.Content.Services;

/// <summary>The game's name, identity and house advert, handed to the engine and the in-window services.</summary>
public static class TovrinIdentity
{
    public const string AppName = "Tovrin";

    /// <summary>
    /// The game as the engine knows it: its name, the identifier its quest key and store page are built from, and
    /// the lock file of its data folder. The host gives it to the engine before anything else runs.
    /// </summary>
    public static readonly AppIdentity App = new(AppName, "com.zorvan.tovrin", "tovrin.lock");

    /// <summary>
    /// The game's version as the build stamps it on every assembly (the one version property of the build), without
    /// the source revision the build may append after a plus sign.
    /// </summary>
    public static readonly string Version = ReadVersion();

    /// <summary>The name and version, as --version prints it and the pause menu shows it.</summary>
    public static string NameAndVersion => $"{AppName} {Version}";

    public static readonly HouseAdvert HouseAdvert = new("Merge & Match", "New sports every week. Tap to play!");

    /// <summary>Names the game to the engine, and gives the current run's ad network and review service its advert and name.</summary>
    public static void Apply()
    {
        AppServices.Identity = App;
        AdNetwork.Settings.advert = HouseAdvert;
        ReviewService.Settings.appName = AppName;
    }

    private static string ReadVersion()
    {
        string? stamped = typeof(TovrinIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped))
        {
            return "0.0.0";
        }
        int plus = stamped.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? stamped : stamped[..plus];
    }
}
