using System.Buffers.Binary;
using Raylib_cs;
using Tovrin.Content.Building;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Identity;

/// <summary>
/// The game's icon as the files each system wants, all drawn by <see cref="AppIcon"/>: a PNG for the Linux desktop
/// entry, an ICO for the Windows executable and an ICNS for the macOS application bundle (both holding PNG images).
/// </summary>
public static class IconFiles
{
    public const string PngName = "tovrin.png";
    public const string IcoName = "tovrin.ico";
    public const string IcnsName = "tovrin.icns";

    private static readonly int[] _icoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>ICNS entry types holding PNG data, by the size they hold.</summary>
    private static readonly (string Type, int Size)[] _icnsEntries = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>Writes the three files into <paramref name="folder"/>, creating it.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, PngName), Png(AppIcon.Build(256)));
        File.WriteAllBytes(Path.Combine(folder, IcoName), Ico(_icoSizes.Select(size => (size, Png(AppIcon.Build(size)))).ToList()));
        File.WriteAllBytes(Path.Combine(folder, IcnsName), Icns(_icnsEntries.Select(e => (e.Type, Png(AppIcon.Build(e.Size)))).ToList()));
    }

    /// <summary>An ICO file of PNG images: the directory (6 bytes), one 16-byte entry per image, then the images.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        int offset = 6 + 16 * images.Count;
        var file = new byte[offset + images.Sum(i => i.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            (int size, byte[] png) = images[i];
            Span<byte> entry = file.AsSpan(6 + 16 * i, 16);
            // A width or height of 256 is written as 0.
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>An ICNS file: "icns" and the file length, then per image its four-letter type, its length and its data (big-endian).</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var file = new byte[8 + images.Sum(i => 8 + i.Png.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)file.Length);
        int offset = 8;
        foreach ((string type, byte[] png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type, file.AsSpan(offset, 4));
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(offset + 4), (uint)(8 + png.Length));
            png.CopyTo(file, offset + 8);
            offset += 8 + png.Length;
        }
        return file;
    }

    /// <summary>The picture as PNG file bytes, encoded by the window library (no window needed).</summary>
    public static unsafe byte[] Png(Picture picture)
    {
        fixed (byte* pixels = picture.Pixels)
        fixed (byte* fileType = ".png\0"u8)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            int length = 0;
            byte* encoded = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &length);
            if (encoded is null)
            {
                throw new InvalidOperationException($"The picture {picture.Name} could not be encoded as PNG.");
            }
            try
            {
                return new ReadOnlySpan<byte>(encoded, length).ToArray();
            }
            finally
            {
                Raylib.MemFree(encoded);
            }
        }
    }
}
