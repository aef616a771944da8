using Zorvan.Platform.Advertising;
using Zorvan.Platform.Review;

namespace Tovrin.Content.Services;

/// <summary>The game's name and its house advert, handed to the in-window services at the start of every run.</summary>
public static class TovrinIdentity
{
    public const string AppName = "Tovrin";

    public static readonly HouseAdvert HouseAdvert = new("Merge & Match", "New sports every week. Tap to play!");

    /// <summary>Gives the current run's ad network and review service the game's advert and name.</summary>
    public static void Apply()
    {
        AdNetwork.Settings.advert = HouseAdvert;
        ReviewService.Settings.appName = AppName;
    }
}
