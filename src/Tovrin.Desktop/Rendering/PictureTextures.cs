using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Uploads each engine picture once and hands out its texture; a plain white texture stands in for none. When a
/// scene has been built, the pictures its objects hold are uploaded (<see cref="Keep"/>) and the textures of those
/// no object holds any more are let go (<see cref="EndScene"/>), with room kept for pictures the scene shows later
/// (a new card's portrait), so a first showing mid-scene allocates nothing but the texture.
/// </summary>
internal sealed unsafe class PictureTextures : IDisposable
{
    // Room for pictures first shown after the scene was built.
    private const int Spare = 32;

    private readonly Dictionary<Picture, Texture2D> _textures = new(Spare);
    private readonly HashSet<Picture> _kept = new(Spare);
    private readonly List<Picture> _dropped = new(Spare);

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
        if (_textures.TryGetValue(picture, out Texture2D known))
        {
            return known;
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
        _textures.Add(picture, texture);
        return texture;
    }

    /// <summary>Starts a built scene's round of <see cref="Keep"/> calls.</summary>
    public void BeginScene() => _kept.Clear();

    /// <summary>Uploads a picture the built scene holds, and keeps it past <see cref="EndScene"/>.</summary>
    public void Keep(Picture? picture)
    {
        if (picture is not null)
        {
            For(picture);
            _kept.Add(picture);
        }
    }

    /// <summary>Lets go of the textures of pictures not kept this round and makes room for more.</summary>
    public void EndScene()
    {
        _dropped.Clear();
        foreach ((Picture picture, Texture2D texture) in _textures)
        {
            if (!_kept.Contains(picture))
            {
                Raylib.UnloadTexture(texture);
                _dropped.Add(picture);
            }
        }
        foreach (Picture picture in _dropped)
        {
            _textures.Remove(picture);
        }
        _dropped.Clear();
        _textures.EnsureCapacity(_textures.Count + Spare);
        _kept.EnsureCapacity(_textures.Count + Spare);
        _dropped.EnsureCapacity(_textures.Count + Spare);
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        _textures.Clear();
        Raylib.UnloadTexture(White);
    }
}
