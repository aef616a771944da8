using System.Numerics;
using Raylib_cs;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// The last picture before a scene load, kept as a texture and shown again, whole window, while the next scene is
/// built over a few frames: the window keeps showing frames, and never a half-built scene.
/// </summary>
internal sealed class HeldPicture : IDisposable
{
    private Texture2D? _texture;

    /// <summary>Whether a picture is kept: from the frame that set a load going until the first frame of the built scene.</summary>
    public bool IsHeld => _texture is not null;

    /// <summary>Keeps what has been drawn so far in this frame; call before the frame is shown.</summary>
    public void Hold()
    {
        Release();
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Draws the kept picture over the whole window.</summary>
    public void Draw()
    {
        if (_texture is not Texture2D texture)
        {
            return;
        }
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var window = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(texture, source, window, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Release()
    {
        if (_texture is Texture2D texture)
        {
            Raylib.UnloadTexture(texture);
            _texture = null;
        }
    }

    public void Dispose() => Release();
}
