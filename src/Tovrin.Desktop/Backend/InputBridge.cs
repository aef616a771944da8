using Raylib_cs;
using Zorvan.Engine.Input;

namespace Tovrin.Desktop.Backend;

/// <summary>Feeds the window's mouse and keyboard into the engine's input each frame: the left button is the pointer.</summary>
internal static class InputBridge
{
    public static void Feed(InputState input, ViewLayout layout)
    {
        input.PointerPosition = layout.ToView(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PressPointer();
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.ReleasePointer();
        }
        foreach ((Key engineKey, KeyboardKey raylibKey) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                input.PressKey(engineKey);
            }
            if (Raylib.IsKeyReleased(raylibKey))
            {
                input.ReleaseKey(engineKey);
            }
        }
    }
}
