using Raylib_cs;

namespace Tovrin.Desktop.Backend;

/// <summary>A small window telling the player that the game is already open, closed by a click, a key or after a few seconds.</summary>
internal static class AlreadyRunningNotice
{
    private const float ShownSeconds = 6f;

    public static void Show(string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 200, "Tovrin");
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        Raylib.SetTargetFPS(30);
        float shown = 0f;
        while (!Raylib.WindowShouldClose() && shown < ShownSeconds
            && !Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.GetKeyPressed() == 0)
        {
            shown += Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(18, 22, 34, 255));
            Raylib.DrawText("Tovrin is already running.", 24, 48, 30, Color.White);
            Raylib.DrawText("Switch to its window; this one closes by itself.", 24, 100, 18, Color.LightGray);
            Raylib.DrawText(folder, 24, 140, 14, Color.Gray);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }
}
