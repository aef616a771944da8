using System.Numerics;

namespace Tovrin.Desktop.Backend;

/// <summary>Where the game's view sits in the window: the largest rectangle of the design aspect, centred, with bars around it.</summary>
public readonly record struct ViewLayout(int X, int Y, int Width, int Height)
{
    public static ViewLayout Fit(int windowWidth, int windowHeight, float aspect)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width = windowWidth;
        int height = (int)MathF.Round(width / aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Max(1, (int)MathF.Round(height * aspect));
        }
        height = Math.Max(1, height);
        return new ViewLayout((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point in view pixels (it may fall outside the view, over a bar).</summary>
    public Vector2 ToView(Vector2 window) => new(window.X - X, window.Y - Y);
}
