using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Interface;

/// <summary>
/// The screen interface of a run: the enabled canvases, pointer routing and the draw list.
/// Routing runs in the early phase, before the components' update: a press goes to the topmost element under the
/// pointer that takes the pointer (painting order, top canvas first); if that element belongs to an interactable
/// button or slider, it takes the press. Any press that lands on the interface sets
/// <see cref="InputState.PointerOverInterface"/> for that frame, so world input ignores it.
/// The host calls <see cref="BuildDrawList"/> after each frame and paints the items in order.
/// </summary>
public sealed class InterfaceSystem : RuntimeSystem
{
    private readonly List<ScreenCanvas> _canvases = new();
    private readonly List<ScreenCanvas> _sorted = new();
    private readonly List<HitTarget> _targets = new();
    private readonly List<InterfaceDrawItem> _drawList = new();
    // Made again only when the measurer changes, so building the draw list each frame allocates nothing.
    private InterfacePaint? _paint;
    private PushButton? _pressedButton;
    private ScreenSlider? _draggedSlider;

    /// <summary>The run's screen interface.</summary>
    public static InterfaceSystem Current => EngineRun.Current.System<InterfaceSystem>();

    /// <summary>Font metrics for laying out text; the desktop host sets its font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Routing runs before every other early system, so they see the frame's routed pointer.</summary>
    public override int Order => -1000;

    /// <summary>The enabled canvases in painting order.</summary>
    public IReadOnlyList<ScreenCanvas> Canvases
    {
        get
        {
            SortCanvases();
            return _sorted;
        }
    }

    /// <summary>Lays out every canvas and returns the items to paint, bottom first. The list is reused by the next call.</summary>
    public IReadOnlyList<InterfaceDrawItem> BuildDrawList()
    {
        _drawList.Clear();
        if (_paint is null || !ReferenceEquals(_paint.Measurer, TextMeasurer))
        {
            _paint = new InterfacePaint(_drawList, TextMeasurer);
        }
        Layout(_paint);
        return _drawList;
    }

    /// <summary>The topmost object under <paramref name="screenPoint"/> that takes the pointer, or null.</summary>
    public SceneObject? ObjectAt(Vector2 screenPoint)
    {
        Layout(null);
        return TopmostAt(screenPoint)?.Owner;
    }

    /// <summary>
    /// True when a press in the middle of <paramref name="button"/> would click it now: it is shown, interactable
    /// and not covered by anything drawn over it. Keys that stand for on-screen buttons ask this first.
    /// </summary>
    public bool IsReachable(PushButton button)
    {
        if (!button.IsAlive || !button.IsActiveAndEnabled || !button.interactable)
        {
            return false;
        }
        Layout(null);
        foreach (HitTarget target in _targets)
        {
            if (ReferenceEquals(target.Owner, button.SceneObject) && ReferenceEquals(target.Handler, button))
            {
                return TopmostAt(target.Area.Center) is { Interactable: true } top && ReferenceEquals(top.Handler, button);
            }
        }
        return false;
    }

    public override void EarlyUpdate()
    {
        InputState input = EngineRun.Current.Input;
        if (!input.PointerDown && !input.PointerUp && _pressedButton is null && _draggedSlider is null)
        {
            return;
        }
        Layout(null);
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
            HitTarget? over = TopmostAt(pointer);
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

    public override void Shutdown()
    {
        _canvases.Clear();
        _sorted.Clear();
        _targets.Clear();
        _pressedButton = null;
        _draggedSlider = null;
    }

    internal void AddCanvas(ScreenCanvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(ScreenCanvas canvas) => _canvases.Remove(canvas);

    private void Press(InputState input, Vector2 pointer)
    {
        HitTarget? hit = TopmostAt(pointer);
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

    private HitTarget? TopmostAt(Vector2 point)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            if (_targets[i].Area.Contains(point))
            {
                return _targets[i];
            }
        }
        return null;
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        foreach (ScreenCanvas canvas in _canvases)
        {
            // Stable insertion: equal sort orders keep the order in which the canvases were enabled.
            int index = _sorted.Count;
            while (index > 0 && _sorted[index - 1].sortOrder > canvas.sortOrder)
            {
                index--;
            }
            _sorted.Insert(index, canvas);
        }
    }

    /// <summary>Walks every canvas in painting order, collecting the pointer targets and, with a paint, the draw items.</summary>
    private void Layout(InterfacePaint? paint)
    {
        _targets.Clear();
        SortCanvases();
        float screenHeight = EngineRun.Current.ScreenSize.Y;
        foreach (ScreenCanvas canvas in _sorted)
        {
            if (!canvas.IsAlive || !canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var walk = new Walk(paint, canvas.ScaleFactor, screenHeight);
            Visit(canvas.SceneObject, InterfaceLayout.CanvasFrame(canvas), walk, NodeState.Root, isRoot: true);
        }
    }

    private void Visit(SceneObject obj, LayoutFrame frame, Walk walk, NodeState state, bool isRoot)
    {
        if (!obj.ActiveSelf || !obj.IsAlive)
        {
            return;
        }
        if (!isRoot)
        {
            if (obj.GetComponent<ScreenCanvas>() is not null)
            {
                return;
            }
            frame = InterfaceLayout.Child(frame, obj);
        }
        PixelRect rect = InterfaceLayout.ToPixels(frame, walk.ScaleFactor, walk.ScreenHeight);
        Vector2 pixelsPerUnit = InterfaceLayout.PixelsPerUnit(frame, walk.ScaleFactor);
        state = Enter(obj, state, rect);

        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ScreenGraphic graphic || !graphic.IsAlive || !graphic.IsActiveAndEnabled)
            {
                continue;
            }
            if (graphic is ScreenSlider slider)
            {
                slider.LastRect = rect;
            }
            if (walk.Paint is not null)
            {
                graphic.Paint(walk.Paint, rect, state.Tint, pixelsPerUnit);
            }
            if (graphic.blocksPointer && state.BlocksPointer && graphic.color.A * state.Tint.A > 0f)
            {
                _targets.Add(new HitTarget(graphic.HitArea(rect), obj, state.Handler, state.HandlerInteractable));
            }
        }
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            Visit(obj.Transform.GetChild(i).SceneObject, frame, walk, state, isRoot: false);
        }
    }

    /// <summary>Applies the object's group and button to the state passed down to it and its children.</summary>
    private NodeState Enter(SceneObject obj, NodeState state, PixelRect rect)
    {
        if (obj.GetComponent<OpacityGroup>() is { IsActiveAndEnabled: true } group)
        {
            state = state with
            {
                Tint = state.Tint.WithAlpha(state.Tint.A * MathUtil.Clamp01(group.alpha)),
                Interactable = state.Interactable && group.interactable,
                BlocksPointer = state.BlocksPointer && group.blocksPointer,
            };
        }
        if (obj.GetComponent<PushButton>() is { IsActiveAndEnabled: true } button)
        {
            bool interactable = state.Interactable && button.interactable;
            Color look = !interactable ? button.disabledTint : button.IsPressed ? button.pressedTint : Color.White;
            state = state with { Handler = button, HandlerInteractable = interactable, Tint = state.Tint * look };
            // The button's own rectangle takes the pointer even where it has no picture of its own.
            if (state.BlocksPointer && state.Tint.A > 0f)
            {
                _targets.Add(new HitTarget(rect, obj, button, interactable));
            }
        }
        else if (obj.GetComponent<ScreenSlider>() is { IsActiveAndEnabled: true } slider)
        {
            state = state with { Handler = slider, HandlerInteractable = state.Interactable && slider.interactable };
        }
        return state;
    }

    private readonly record struct HitTarget(PixelRect Area, SceneObject Owner, Component? Handler, bool Interactable);

    private readonly record struct NodeState(Color Tint, bool Interactable, bool BlocksPointer, Component? Handler, bool HandlerInteractable)
    {
        public static NodeState Root => new(Color.White, true, true, null, false);
    }

    private readonly record struct Walk(InterfacePaint? Paint, float ScaleFactor, float ScreenHeight);
}
