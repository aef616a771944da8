using Zorvan.Engine.Input;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// Turns the primary button's edges, as they arrived, into the engine's per-frame input. A press and its release
/// between two frames both reach the frame; a press that follows a release in the same frame waits for the next
/// frame, because one frame can show a button going down and up but not up and down again. A press away from the
/// window is dropped, a release always counts while the button is held. The window's sampled state backs up a
/// source that missed an edge.
/// </summary>
public sealed class PointerEdgeQueue
{
    private readonly Queue<bool> _pending = new();
    private bool _held;

    /// <summary>Queues one edge: true for a press, false for a release.</summary>
    public void Add(bool press) => _pending.Enqueue(press);

    /// <summary>
    /// Feeds this frame's edges into <paramref name="input"/>. <paramref name="overWindow"/>: the pointer is over the
    /// window, so a press counts; <paramref name="sampledPress"/> and <paramref name="sampledRelease"/>: the window's
    /// once-per-frame sampling saw the button go down or up.
    /// </summary>
    public void Feed(InputState input, bool overWindow, bool sampledPress, bool sampledRelease)
    {
        bool pressed = false;
        bool released = false;
        while (_pending.Count > 0)
        {
            bool press = _pending.Peek();
            if (press && released)
            {
                break;
            }
            _pending.Dequeue();
            if (press && !_held && overWindow)
            {
                input.PressPointer();
                _held = true;
                pressed = true;
            }
            else if (!press && _held)
            {
                input.ReleasePointer();
                _held = false;
                released = true;
            }
        }
        if (sampledPress && !_held && !pressed && !released)
        {
            input.PressPointer();
            _held = true;
        }
        else if (sampledRelease && _held && !pressed)
        {
            input.ReleasePointer();
            _held = false;
        }
    }
}
