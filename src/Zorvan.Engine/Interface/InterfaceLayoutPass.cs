using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Interface;

/// <summary>
/// Lays out the enabled canvases in painting order (top canvas last), element by element, collecting the rectangles
/// that take the pointer and, when painting, the draw items. Opacity groups and buttons pass their tint and
/// interactability down to their children.
/// </summary>
internal sealed class InterfaceLayoutPass
{
    private readonly List<ScreenCanvas> _canvases;
    private readonly List<ScreenCanvas> _sorted = new();
    private readonly List<PointerTarget> _targets = new();
    private readonly List<InterfaceDrawItem> _drawList = new();
    // Made again only when the measurer changes, so building the draw list each frame allocates nothing.
    private InterfacePaint? _paint;

    public InterfaceLayoutPass(List<ScreenCanvas> canvases) => _canvases = canvases;

    /// <summary>The pointer targets of the last pass, bottom first.</summary>
    public IReadOnlyList<PointerTarget> Targets => _targets;

    /// <summary>The enabled canvases in painting order.</summary>
    public IReadOnlyList<ScreenCanvas> SortedCanvases()
    {
        SortCanvases();
        return _sorted;
    }

    /// <summary>Lays out every canvas and returns the items to paint, bottom first. The list is reused by the next call.</summary>
    public IReadOnlyList<InterfaceDrawItem> BuildDrawList(ITextMeasurer measurer)
    {
        _drawList.Clear();
        if (_paint is null || !ReferenceEquals(_paint.Measurer, measurer))
        {
            _paint = new InterfacePaint(_drawList, measurer);
        }
        Layout(_paint);
        return _drawList;
    }

    /// <summary>Makes room for this many draw items, pointer targets and canvases, so a pass that needs no more allocates nothing.</summary>
    public void Reserve(int drawItems, int targets, int canvases)
    {
        _drawList.EnsureCapacity(drawItems);
        _targets.EnsureCapacity(targets);
        _sorted.EnsureCapacity(canvases);
    }

    /// <summary>Lays out every canvas for the pointer targets only, painting nothing.</summary>
    public void LayoutTargets() => Layout(null);

    /// <summary>The topmost target of the last pass that contains <paramref name="point"/>, or null.</summary>
    public PointerTarget? TopmostAt(Vector2 point)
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

    public void Clear()
    {
        _sorted.Clear();
        _targets.Clear();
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
                _targets.Add(new PointerTarget(graphic.HitArea(rect), obj, state.Handler, state.HandlerInteractable));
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
                _targets.Add(new PointerTarget(rect, obj, button, interactable));
            }
        }
        else if (obj.GetComponent<ScreenSlider>() is { IsActiveAndEnabled: true } slider)
        {
            state = state with { Handler = slider, HandlerInteractable = state.Interactable && slider.interactable };
        }
        return state;
    }

    private readonly record struct NodeState(Color Tint, bool Interactable, bool BlocksPointer, Component? Handler, bool HandlerInteractable)
    {
        public static NodeState Root => new(Color.White, true, true, null, false);
    }

    private readonly record struct Walk(InterfacePaint? Paint, float ScaleFactor, float ScreenHeight);
}
