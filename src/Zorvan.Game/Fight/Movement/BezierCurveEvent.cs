/*
 * Commands one object's curve flight over the event bus. Setup and Stop fill a shared static
 * instance and trigger it. The ZoBezierCurve whose SceneObject is obj then samples the points and
 * starts flying, or ends the flight with its velocity reversed and asks for its collider to turn
 * solid.
 */
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Movement;

public enum BezierCurveEventType
{
    Setup = 0,
    Stop = 1,
}

/// <summary>Starts or stops the curve flight of <see cref="obj"/>.</summary>
public struct BezierCurveEvent
{
    private static BezierCurveEvent _e;

    static BezierCurveEvent() => StaticState.Register(static () => _e = default);

    /// <remarks><paramref name="registerOnCompleteAction"/> is accepted for the callers' convenience and not stored.</remarks>
    public BezierCurveEvent(
        SceneObject? obj,
        BezierCurveEventType eventType,
        Transform? startingPoint,
        Transform? endingPoint,
        Transform[]? controlPoints,
        Action? onCompleteAction,
        bool registerOnCompleteAction)
    {
        _ = registerOnCompleteAction;
        this.obj = obj;
        this.eventType = eventType;
        this.startingPoint = startingPoint;
        this.endingPoint = endingPoint;
        this.controlPoints = controlPoints;
        ActionOnComplete = onCompleteAction;
    }

    public SceneObject? obj;

    public BezierCurveEventType eventType;

    public Transform? startingPoint;

    public Transform? endingPoint;

    /// <summary>
    /// ZoBezierCurve treats null as empty and refuses to start with fewer than two entries, since
    /// start, end and two control points make up its minimum of four.
    /// </summary>
    public Transform[]? controlPoints;

    public Action? ActionOnComplete;

    public static void Setup(SceneObject? go, Transform? startingPoint, Transform? endingPoint, Transform[]? controlPoints, Action? actionOnComplete)
    {
        _e.eventType = BezierCurveEventType.Setup;
        _e.obj = go;
        _e.startingPoint = startingPoint;
        _e.endingPoint = endingPoint;
        _e.controlPoints = controlPoints;
        _e.ActionOnComplete = actionOnComplete;
        ZoEventManager.TriggerEvent(_e);
    }

    public static void Stop(SceneObject? go)
    {
        // Only the type and object are written, so the points and completion action still hold the
        // last Setup's values; ZoBezierCurve reads none of them on a Stop.
        _e.eventType = BezierCurveEventType.Stop;
        _e.obj = go;
        ZoEventManager.TriggerEvent(_e);
    }
}
