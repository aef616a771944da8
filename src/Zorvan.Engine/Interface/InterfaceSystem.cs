using System.Numerics;
using Zorvan.Engine.Input;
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
/// The layout walk is <see cref="InterfaceLayoutPass"/>; the press, drag and release are <see cref="PointerRouter"/>.
/// </summary>
public sealed class InterfaceSystem : RuntimeSystem
{
    private readonly List<ScreenCanvas> _canvases = new();
    private readonly InterfaceLayoutPass _layout;
    private readonly PointerRouter _router;

    /// <summary>An interface with no canvases yet; canvases join it as they are enabled.</summary>
    public InterfaceSystem()
    {
        _layout = new InterfaceLayoutPass(_canvases);
        _router = new PointerRouter(_layout);
    }

    /// <summary>The run's screen interface.</summary>
    public static InterfaceSystem Current => EngineRun.Current.System<InterfaceSystem>();

    /// <summary>Font metrics for laying out text; the desktop host sets its font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Routing runs before every other early system, so they see the frame's routed pointer.</summary>
    public override int Order => -1000;

    /// <summary>The enabled canvases in painting order.</summary>
    public IReadOnlyList<ScreenCanvas> Canvases => _layout.SortedCanvases();

    /// <summary>Lays out every canvas and returns the items to paint, bottom first. The list is reused by the next call.</summary>
    public IReadOnlyList<InterfaceDrawItem> BuildDrawList() => _layout.BuildDrawList(TextMeasurer);

    /// <summary>
    /// Makes room in the draw list and the pointer targets for every element the run's objects hold, shown or
    /// hidden, with as much again for what the scene adds later (each text counted as two lines); the host calls it
    /// once a scene is built, so a panel shown later (the result panel) is painted without growing them.
    /// </summary>
    public void ReserveForScene()
    {
        int items = 0;
        int targets = 0;
        int canvases = 0;
        IReadOnlyList<SceneObject> objects = EngineRun.Current.Objects;
        for (int o = 0; o < objects.Count; o++)
        {
            IReadOnlyList<Component> components = objects[o].Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case ScreenCanvas:
                        canvases++;
                        break;
                    case ScreenText text:
                        // A line, its shadow and its eight outline copies; two lines each.
                        items += 2 * (1 + (text.shadowColor.A > 0f ? 1 : 0) + (text.outlineColor.A > 0f ? 8 : 0));
                        targets++;
                        break;
                    case ScreenGraphic or PushButton:
                        items++;
                        targets++;
                        break;
                }
            }
        }
        _layout.Reserve(items + 64, 2 * targets + 16, 2 * canvases + 8);
    }

    /// <summary>The topmost object under <paramref name="screenPoint"/> that takes the pointer, or null.</summary>
    public SceneObject? ObjectAt(Vector2 screenPoint)
    {
        _layout.LayoutTargets();
        return _layout.TopmostAt(screenPoint)?.Owner;
    }

    /// <summary>
    /// True when a press in the middle of <paramref name="button"/> would click it now: it is shown, interactable
    /// and not covered by anything drawn over it. Keys that stand for on-screen buttons ask this first.
    /// </summary>
    public bool IsReachable(PushButton button) => _router.IsReachable(button);

    /// <summary>Routes this frame's pointer before the components' update: presses, drags and clicks of buttons and sliders, and whether the press was the interface's.</summary>
    public override void EarlyUpdate() => _router.Route(EngineRun.Current.Input);

    /// <summary>Forgets every canvas, the last layout and any press in progress.</summary>
    public override void Shutdown()
    {
        _canvases.Clear();
        _layout.Clear();
        _router.Reset();
    }

    internal void AddCanvas(ScreenCanvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(ScreenCanvas canvas) => _canvases.Remove(canvas);
}
