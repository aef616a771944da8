using System.Numerics;
using Zorvan.Engine.Input;

namespace Zorvan.Engine.Interface;

/// <summary>
/// Routes the frame's pointer over the laid-out interface: a press goes to the topmost target under the pointer and,
/// if that target belongs to an interactable button or slider, that one takes it; a held button shows pressed while
/// the pointer stays over it and clicks on a release over it; a taken slider follows the pointer until release.
/// </summary>
internal sealed class PointerRouter
{
    private readonly InterfaceLayoutPass _layout;
    private PushButton? _pressedButton;
    private ScreenSlider? _draggedSlider;

    public PointerRouter(InterfaceLayoutPass layout) => _layout = layout;

    /// <summary>
    /// True when a press in the middle of <paramref name="button"/> would click it now: it is shown, interactable
    /// and not covered by anything drawn over it.
    /// </summary>
    public bool IsReachable(PushButton button)
    {
        if (!button.IsAlive || !button.IsActiveAndEnabled || !button.interactable)
        {
            return false;
        }
        _layout.LayoutTargets();
        foreach (PointerTarget target in _layout.Targets)
        {
            if (ReferenceEquals(target.Owner, button.SceneObject) && ReferenceEquals(target.Handler, button))
            {
                return _layout.TopmostAt(target.Area.Center) is { Interactable: true } top && ReferenceEquals(top.Handler, button);
            }
        }
        return false;
    }

    /// <summary>Handles this frame's press, drag and release; lays the interface out only when the pointer is busy.</summary>
    public void Route(InputState input)
    {
        if (!input.PointerDown && !input.PointerUp && _pressedButton is null && _draggedSlider is null)
        {
            return;
        }
        _layout.LayoutTargets();
        Vector2 pointer = input.PointerPosition;
        if (input.PointerDown)
        {
            Press(input, pointer);
        }
        if (_draggedSlider is not null)
        {
            if (_draggedSlider.IsAlive && _draggedSlider.IsActiveAndEnabled && _draggedSlider.interactable)
            {
                _draggedSlider.DragTo(pointer);
            }
            else
            {
                _draggedSlider = null;
            }
        }
        if (_pressedButton is not null)
        {
            PointerTarget? over = _layout.TopmostAt(pointer);
            bool overPressed = over is { Interactable: true } && ReferenceEquals(over.Value.Handler, _pressedButton);
            if (input.PointerUp || !input.PointerHeld)
            {
                PushButton released = _pressedButton;
                _pressedButton = null;
                released.IsPressed = false;
                if (overPressed && released.IsAlive && released.IsActiveAndEnabled)
                {
                    released.RaiseClick();
                }
            }
            else
            {
                _pressedButton.IsPressed = overPressed;
            }
        }
        if (input.PointerUp || !input.PointerHeld)
        {
            _draggedSlider = null;
        }
    }

    /// <summary>Lets go of the held button and slider without a click.</summary>
    public void Reset()
    {
        _pressedButton = null;
        _draggedSlider = null;
    }

    private void Press(InputState input, Vector2 pointer)
    {
        PointerTarget? hit = _layout.TopmostAt(pointer);
        if (hit is null)
        {
            return;
        }
        input.PointerOverInterface = true;
        if (!hit.Value.Interactable)
        {
            return;
        }
        switch (hit.Value.Handler)
        {
            case PushButton button:
                _pressedButton = button;
                button.IsPressed = true;
                break;
            case ScreenSlider slider:
                _draggedSlider = slider;
                break;
        }
    }
}
