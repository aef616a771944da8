using System.Buffers.Binary;
using Tovrin.Content.Building;
using Tovrin.Desktop.Identity;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Tests.Identity;

public sealed class IconFilesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tovrin-icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void The_icon_is_a_rounded_tile_clear_in_its_corners_and_solid_inside_at_every_size()
    {
        foreach (int size in new[] { 16, 32, 256 })
        {
            Picture icon = AppIcon.Build(size);

            Assert.Equal(0, icon.Pixels[3]);
            Assert.Equal(255, icon.Pixels[((size / 2 * size) + size / 2) * 4 + 3]);
        }
    }

    [Fact]
    public void The_files_hold_every_size_as_PNG_where_their_directories_say()
    {
        IconFiles.Write(_folder);

        byte[] png = File.ReadAllBytes(Path.Combine(_folder, IconFiles.PngName));
        Assert.True(IsPng(png, 0));
        Assert.Equal(256, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));

        byte[] ico = File.ReadAllBytes(Path.Combine(_folder, IconFiles.IcoName));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var icoSizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> entry = ico.AsSpan(6 + 16 * i, 16);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.True(IsPng(ico, offset));
            Assert.True(offset + length <= ico.Length);
            icoSizes.Add(entry[0] == 0 ? 256 : entry[0]);
        }
        Assert.Equal(new[] { 16, 24, 32, 48, 64, 128, 256 }, icoSizes);

        byte[] icns = File.ReadAllBytes(Path.Combine(_folder, IconFiles.IcnsName));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        for (int offset = 8; offset < icns.Length; offset += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(offset + 4)))
        {
            types.Add(System.Text.Encoding.ASCII.GetString(icns, offset, 4));
            Assert.True(IsPng(icns, offset + 8));
        }
        Assert.Equal(new[] { "icp4", "icp5", "icp6", "ic07", "ic08", "ic09" }, types);
    }

    private static bool IsPng(byte[] file, int offset) => file.AsSpan(offset, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
}
