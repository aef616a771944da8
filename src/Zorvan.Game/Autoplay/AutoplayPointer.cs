using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Autoplay;

/// <summary>
/// The autoplay player's finger: turns a press on a control or a drag between two points of the board into pointer
/// frames and feeds them one a frame. Where a finger lands inside a control is drawn from the player's random.
/// </summary>
internal sealed class AutoplayPointer
{
    private const int DragFrames = 14;

    // Pressed about the middle of the body, which the pick volume of every agent level covers.
    private static readonly Vector3 _bodyOffset = new(0f, 0.8f, 0f);

    private readonly Random _random;
    private readonly Queue<AutoplayStep> _steps = new();

    internal AutoplayPointer(Random random) => _random = random;

    /// <summary>Moves, presses or releases the pointer for the gesture under way; false when no gesture is left.</summary>
    internal bool TryFeed(InputState input)
    {
        if (!_steps.TryDequeue(out AutoplayStep step))
        {
            return false;
        }
        input.PointerPosition = step.Position;
        switch (step.Action)
        {
            case AutoplayStep.Kind.Press:
                input.PressPointer();
                break;
            case AutoplayStep.Kind.Release:
                input.ReleasePointer();
                break;
        }
        return true;
    }

    /// <summary>Drags the player standing on one tile onto the player of another.</summary>
    internal void Drag(Camera camera, Vector2 screenSize, ZoTile from, ZoTile to) =>
        Drag(camera, screenSize, from, ToScreen(camera, to.GetPlacementPosition() + _bodyOffset));

    /// <summary>Drags the player standing on a tile to a point of the screen.</summary>
    internal void Drag(Camera camera, Vector2 screenSize, ZoTile from, Vector2 end)
    {
        Vector2 start = ToScreen(camera, from.GetPlacementPosition() + _bodyOffset);
        start = Vector2.Clamp(start, Vector2.Zero, screenSize);
        end = Vector2.Clamp(end, Vector2.Zero, screenSize);
        _steps.Enqueue(new AutoplayStep(start, AutoplayStep.Kind.Press));
        for (int i = 1; i <= DragFrames; i++)
        {
            _steps.Enqueue(new AutoplayStep(Vector2.Lerp(start, end, i / (float)DragFrames), AutoplayStep.Kind.Move));
        }
        _steps.Enqueue(new AutoplayStep(end, AutoplayStep.Kind.Move));
        _steps.Enqueue(new AutoplayStep(end, AutoplayStep.Kind.Release));
    }

    /// <summary>Taps a placed control somewhere in the middle half of it, as a finger lands; nothing when it is not placed.</summary>
    internal void Tap(SceneObject element)
    {
        if (element.GetComponent<ScreenRect>() is not ScreenRect placed)
        {
            return;
        }
        PixelRect rect = placed.GetScreenRect();
        var point = new Vector2(
            rect.X + rect.Width * (0.25f + 0.5f * (float)_random.NextDouble()),
            rect.Y + rect.Height * (0.25f + 0.5f * (float)_random.NextDouble()));
        _steps.Enqueue(new AutoplayStep(point, AutoplayStep.Kind.Press));
        _steps.Enqueue(new AutoplayStep(point, AutoplayStep.Kind.Release));
    }

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        Vector3 point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
