using System.Runtime.CompilerServices;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Rendering;

/// <summary>Uploads each engine picture once and hands out its texture; a plain white texture stands in for none.</summary>
internal sealed unsafe class PictureTextures : IDisposable
{
    private readonly ConditionalWeakTable<Picture, TextureHolder> _textures = new();
    private readonly List<Texture2D> _loaded = new();

    public PictureTextures()
    {
        Image white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public Texture2D White { get; }

    public Texture2D For(Picture? picture)
    {
        if (picture is null)
        {
            return White;
        }
        if (_textures.TryGetValue(picture, out TextureHolder? holder))
        {
            return holder.Texture;
        }
        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _loaded.Add(texture);
        _textures.Add(picture, new TextureHolder(texture));
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _loaded)
        {
            Raylib.UnloadTexture(texture);
        }
        Raylib.UnloadTexture(White);
    }

    private sealed record TextureHolder(Texture2D Texture);
}
