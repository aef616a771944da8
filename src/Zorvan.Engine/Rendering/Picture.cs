namespace Zorvan.Engine.Rendering;

/// <summary>An image in memory, 8-bit RGBA rows from the top; the host uploads it to the graphics card once.</summary>
public sealed class Picture
{
    /// <summary>A picture over <paramref name="rgba"/>, which must hold exactly width × height × 4 bytes; the array is kept, not copied.</summary>
    public Picture(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>The name it was made under, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>Width in pixels, at least 1.</summary>
    public int Width { get; }

    /// <summary>Height in pixels, at least 1.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, rows from the top; changes after the first upload are not seen.</summary>
    public byte[] Pixels { get; }
}
