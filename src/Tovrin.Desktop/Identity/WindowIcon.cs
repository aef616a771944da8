using Raylib_cs;
using Tovrin.Content.Building;
using Tovrin.Desktop.Backend;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Identity;

/// <summary>Gives the open window the game's icon (title bar, task bar, window switcher).</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    /// <summary>macOS shows the application bundle's icon and has no per-window icon, so nothing is set there.</summary>
    public static unsafe void Apply()
    {
        if (SystemPlatform.Current == DesktopPlatform.MacOS)
        {
            return;
        }
        Picture icon = AppIcon.Build(Size);
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
