using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Input;

/// <summary>
/// Turns the primary pointer into three class-wide callbacks: a press on a draggable collider picks its object
/// (<c>onSelection</c>), every frame while held reports the pointer's world point at the object's depth
/// (<c>onUpdate</c>, already on the press frame), and the release reports once more (<c>onRelease</c>).
/// </summary>
public class ZoClickToHold : Component, IZoEventListener<ZoClickToHoldEvent>
{
    private static Action<SceneObject>? _onSelection;
    private static Action<SceneObject, Vector3>? _onUpdate;
    private static Action<SceneObject, Vector3>? _onRelease;

    static ZoClickToHold() => StaticState.Register(static () =>
    {
        _onSelection = null;
        _onUpdate = null;
        _onRelease = null;
    });

    public bool isEnabled = true;

    public bool tagFilter = true;

    public string tagToFilter = "Draggable";

    public static void AddOnSelection(Action<SceneObject> callback) => _onSelection += callback;

    public static void RemoveOnSelection(Action<SceneObject> callback) => _onSelection -= callback;

    public static void AddOnUpdate(Action<SceneObject, Vector3> callback) => _onUpdate += callback;

    public static void RemoveOnUpdate(Action<SceneObject, Vector3> callback) => _onUpdate -= callback;

    public static void AddOnRelease(Action<SceneObject, Vector3> callback) => _onRelease += callback;

    public static void RemoveOnRelease(Action<SceneObject, Vector3> callback) => _onRelease -= callback;

    public virtual void OnZoEvent(ZoClickToHoldEvent e)
    {
        switch (e.eventType)
        {
            case ClickToHoldEventType.EnableDisable:
                isEnabled = e.Enable;
                break;
            case ClickToHoldEventType.ChangeTag:
                tagToFilter = e.tag ?? string.Empty;
                break;
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening<ZoClickToHoldEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoClickToHoldEvent>();
}
