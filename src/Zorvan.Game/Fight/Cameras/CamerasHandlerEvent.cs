/*
 * Sends requests for a camera view to the event's listeners: each static method goes through Send,
 * which stamps the kind on one shared struct and triggers the event with it.
 */
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Cameras;

public enum CamerasHandlerEvents
{
    EnableMergingCamera = 0,
    EnableSimulationCamera = 1,
    EnableFootballCamera = 2,
}

/// <summary>Switches the active camera rig; <see cref="Delay"/> is read by the simulation switch.</summary>
public struct CamerasHandlerEvent
{
    private static CamerasHandlerEvent _e;

    static CamerasHandlerEvent() => StaticState.Register(static () => _e = default);

    public CamerasHandlerEvents Event;

    public float Delay;

    public static void EnableMergingCamera() => Send(CamerasHandlerEvents.EnableMergingCamera);

    public static void EnableSimulationCamera(float delay)
    {
        // The delay stays in the shared struct, so later merging and football events carry it too;
        // check Event before reading it.
        _e.Delay = delay;
        Send(CamerasHandlerEvents.EnableSimulationCamera);
    }

    public static void EnableFootballCamera() => Send(CamerasHandlerEvents.EnableFootballCamera);

    private static void Send(CamerasHandlerEvents kind)
    {
        _e.Event = kind;
        ZoEventManager.TriggerEvent(_e);
    }
}
