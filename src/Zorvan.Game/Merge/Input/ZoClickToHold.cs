using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Input;

/// <summary>
/// Turns the primary pointer into three class-wide callbacks: a press on a draggable collider picks its object
/// (<c>onSelection</c>), every frame while held reports the pointer's world point at the object's depth
/// (<c>onUpdate</c>, already on the press frame), and the release reports once more (<c>onRelease</c>) and
/// nothing else. The reported point is the pointer unprojected in the plane through the object parallel to the
/// screen; a listener that places the object keeps its own grab offset. Presses that landed on the screen
/// interface never pick anything. Sits on the camera's object.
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

    public LayerMask layersToHit = LayerMask.Everything;

    public bool tagFilter = true;

    public string tagToFilter = "Draggable";

    private Camera? _camera;
    private SceneObject? _selectedObject;
    private bool _heldByKeys;
    private Vector3 _keyPoint;

    /// <summary>The object being held, or null.</summary>
    public SceneObject? SelectedObject => _selectedObject;

    public static void AddOnSelection(Action<SceneObject> callback) => _onSelection += callback;

    public static void RemoveOnSelection(Action<SceneObject> callback) => _onSelection -= callback;

    public static void AddOnUpdate(Action<SceneObject, Vector3> callback) => _onUpdate += callback;

    public static void RemoveOnUpdate(Action<SceneObject, Vector3> callback) => _onUpdate -= callback;

    public static void AddOnRelease(Action<SceneObject, Vector3> callback) => _onRelease += callback;

    public static void RemoveOnRelease(Action<SceneObject, Vector3> callback) => _onRelease -= callback;

    /// <summary>
    /// Carries <paramref name="picked"/> to <paramref name="worldPos"/> as one short drag raises it: the selection,
    /// one held frame there and the release, through the same callback lists, for moves the player asks for by key.
    /// </summary>
    public static void Carry(SceneObject picked, Vector3 worldPos)
    {
        _onSelection?.Invoke(picked);
        picked.Transform.Position = worldPos;
        _onUpdate?.Invoke(picked, worldPos);
        _onRelease?.Invoke(picked, worldPos);
    }

    /// <summary>True while the object was lifted by <see cref="LiftByKeys"/> rather than by the pointer.</summary>
    public bool HeldByKeys => _heldByKeys && _selectedObject is not null;

    /// <summary>
    /// Lifts <paramref name="picked"/> as a press on it would, for the board cursor: the same tag check and
    /// <c>onSelection</c>, then every frame <c>onUpdate</c> with <paramref name="worldPos"/> (moved by
    /// <see cref="CarryTo"/>) in place of the pointer's point, until <see cref="DropHeld"/>. The pointer neither
    /// picks nor releases meanwhile. False, and nothing happens, when the component is off, something is already
    /// held or the object may not be picked.
    /// </summary>
    public bool LiftByKeys(SceneObject picked, Vector3 worldPos)
    {
        if (!isEnabled || _selectedObject is not null || !picked.Exists() || (tagFilter && !picked.CompareTag(tagToFilter)))
        {
            return false;
        }
        _selectedObject = picked;
        _heldByKeys = true;
        _keyPoint = worldPos;
        _onSelection?.Invoke(picked);
        return true;
    }

    /// <summary>Where an object lifted by keys is carried from now on.</summary>
    public void CarryTo(Vector3 worldPos)
    {
        if (HeldByKeys)
        {
            _keyPoint = worldPos;
        }
    }

    /// <summary>
    /// Lets go of an object lifted by keys where it is carried to. It is set down there first and reported once
    /// more, so the drop lands on the tile under that point even when its glide has not got there yet; then
    /// <c>onRelease</c> runs as for a pointer release.
    /// </summary>
    public void DropHeld()
    {
        if (!HeldByKeys || !isEnabled)
        {
            return;
        }
        SceneObject released = _selectedObject!;
        _selectedObject = null;
        _heldByKeys = false;
        released.Transform.Position = new Vector3(_keyPoint.X, released.Transform.Position.Y, _keyPoint.Z);
        _onUpdate?.Invoke(released, _keyPoint);
        _onRelease?.Invoke(released, _keyPoint);
    }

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

    /// <summary>The nearest collider in <see cref="layersToHit"/> under the pointer, between the near and far clip planes.</summary>
    public virtual RayHit? CastRay()
    {
        if (_camera is null)
        {
            return null;
        }
        Ray ray = _camera.ScreenPointToRay(Controls.PointerPosition);
        float length = _camera.farClip - _camera.nearClip;
        return PhysicsWorld.RayCast(ray.Origin, ray.Direction, out RayHit hit, length, layersToHit) ? hit : null;
    }

    protected override void OnCreate() => _camera = GetComponent<Camera>();

    protected override void OnEnable() => this.ZoEventStartListening<ZoClickToHoldEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoClickToHoldEvent>();

    protected override void OnUpdate()
    {
        if (!isEnabled)
        {
            return;
        }
        if (_selectedObject is not null && !_selectedObject.Exists())
        {
            _selectedObject = null;
            _heldByKeys = false;
        }
        if (_heldByKeys)
        {
            _onUpdate?.Invoke(_selectedObject!, _keyPoint);
            return;
        }
        if (Controls.PointerDown && _selectedObject is null && !Controls.PointerOverInterface)
        {
            RayHit? hit = CastRay();
            if (hit is { } found)
            {
                if (tagFilter && !found.SceneObject.CompareTag(tagToFilter))
                {
                    return;
                }
                _selectedObject = found.SceneObject;
                _onSelection?.Invoke(_selectedObject);
            }
        }
        if (Controls.PointerUp && _selectedObject is not null)
        {
            SceneObject released = _selectedObject;
            _selectedObject = null;
            _onRelease?.Invoke(released, WorldPoint(released));
        }
        if (_selectedObject is not null)
        {
            _onUpdate?.Invoke(_selectedObject, WorldPoint(_selectedObject));
        }
    }

    /// <summary>The pointer's world point in the plane through the object parallel to the screen.</summary>
    private Vector3 WorldPoint(SceneObject picked)
    {
        if (_camera is null)
        {
            return picked.Transform.Position;
        }
        float depth = _camera.WorldToScreenPoint(picked.Transform.Position).Z;
        return _camera.ScreenToWorldPoint(new Vector3(Controls.PointerPosition, depth));
    }
}
