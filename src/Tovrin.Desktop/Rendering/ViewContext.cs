using Raylib_cs;

namespace Tovrin.Desktop.Rendering;

/// <summary>What a draw pass gets each frame: the view's size in pixels (the engine's screen size), the game font and the frame time.</summary>
public readonly record struct ViewContext(int Width, int Height, Font Font, float DeltaSeconds);
