using Raylib_cs;
using Zorvan.Engine.Input;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// Feeds the window's mouse and keyboard into the engine's input each frame: the left button is the pointer. Both
/// edges of a click or a key tap reach the engine even when they fall between two frames: button edges come from
/// the X server's raw events as they arrive, key presses from the window's queue of pressed keys.
/// </summary>
internal sealed class InputBridge : IDisposable
{
    private readonly X11ButtonEdges? _buttonEdges =
        ButtonEdgesFor(SystemPlatform.Current, Environment.GetEnvironmentVariable("DISPLAY")) == ButtonEdgeSource.X11RawEvents
            ? X11ButtonEdges.TryOpen()
            : null;
    private readonly PointerEdgeQueue _pointer = new();
    private readonly HashSet<KeyboardKey> _queuedKeys = new();
    private readonly Action<bool> _addEdge;

    public InputBridge() => _addEdge = _pointer.Add;

    /// <summary>
    /// The X server's raw events where there is one (Linux with a display); elsewhere, or when they cannot be had,
    /// the window's sampled state alone.
    /// </summary>
    public static ButtonEdgeSource ButtonEdgesFor(DesktopPlatform platform, string? display) =>
        platform == DesktopPlatform.Linux && !string.IsNullOrWhiteSpace(display) ? ButtonEdgeSource.X11RawEvents : ButtonEdgeSource.SampledState;

    public void Feed(InputState input, ViewLayout layout)
    {
        input.PointerPosition = layout.ToView(Raylib.GetMousePosition());
        FeedPointer(input);
        FeedKeys(input);
    }

    public void Dispose() => _buttonEdges?.Dispose();

    private static bool IsArrow(Key key) => key is Key.Left or Key.Right or Key.Up or Key.Down;

    private void FeedPointer(InputState input)
    {
        _buttonEdges?.Drain(_addEdge);
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        bool overWindow = Raylib.IsCursorOnScreen()
            && mouse.X >= 0f && mouse.Y >= 0f && mouse.X < Raylib.GetScreenWidth() && mouse.Y < Raylib.GetScreenHeight();
        _pointer.Feed(input, overWindow || _buttonEdges is null,
            Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
    }

    /// <summary>
    /// A key pressed and let go within one frame is in the pressed-key queue but no longer down: it gets both edges.
    /// An arrow held down presses again at the system's key repeat, so holding it walks the board cursor on.
    /// </summary>
    private void FeedKeys(InputState input)
    {
        _queuedKeys.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            _queuedKeys.Add((KeyboardKey)key);
        }
        foreach ((Key engineKey, KeyboardKey raylibKey) in KeyMap.Pairs)
        {
            bool pressed = _queuedKeys.Contains(raylibKey) || Raylib.IsKeyPressed(raylibKey)
                || (IsArrow(engineKey) && Raylib.IsKeyPressedRepeat(raylibKey));
            if (pressed)
            {
                input.PressKey(engineKey);
            }
            if (Raylib.IsKeyReleased(raylibKey) || (pressed && !Raylib.IsKeyDown(raylibKey)))
            {
                input.ReleaseKey(engineKey);
            }
        }
    }
}
