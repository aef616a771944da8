using System.Collections;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Cameras;

/// <summary>
/// Keeps exactly one of the level's three camera rigs active and switches between them on
/// <see cref="CamerasHandlerEvent"/>. The switch to the match view may wait on scaled time; a newer request
/// replaces a pending one, and the football view leaves a pending one running.
/// </summary>
public class CamerasHandler : ZoSingleton<CamerasHandler>, IZoEventListener<CamerasHandlerEvent>
{
    public CameraRig? mergingCamera;

    public CameraRig? simulationCamera;

    public CameraRig? footballCamera;

    private RoutineHandle? _pendingSimulationSwitch;

    public CameraType ActiveCamera { get; private set; }

    /// <summary>True while a delayed switch to the match view waits to run.</summary>
    public bool IsSimulationSwitchPending => _pendingSimulationSwitch is { IsFinished: false };

    public void OnZoEvent(CamerasHandlerEvent eventData)
    {
        switch (eventData.Event)
        {
            case CamerasHandlerEvents.EnableMergingCamera:
                SwitchTo(CameraType.MergeCamera);
                break;
            case CamerasHandlerEvents.EnableSimulationCamera:
                StopRoutine(_pendingSimulationSwitch);
                _pendingSimulationSwitch = StartRoutine(SwitchToSimulationLater(eventData.Delay));
                break;
            case CamerasHandlerEvents.EnableFootballCamera:
                SwitchTo(CameraType.FootballCamera);
                break;
        }
    }

    public void EnableMergingCamera(bool state) => Enable(mergingCamera, CameraType.MergeCamera, state);

    public void EnableSimulationCamera(bool state) => Enable(simulationCamera, CameraType.SimulationCamera, state);

    public void EnableFootballCamera(bool state) => Enable(footballCamera, CameraType.FootballCamera, state);

    /// <summary>Points the football rig at <paramref name="target"/> (a kicked ball): the rig follows and looks at it.</summary>
    public void FollowWithFootballCamera(Transform? target)
    {
        if (footballCamera is null)
        {
            return;
        }
        footballCamera.follow = target;
        footballCamera.lookAt = target;
    }

    protected override void OnEnable() => this.ZoEventStartListening<CamerasHandlerEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<CamerasHandlerEvent>();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SwitchTo(CameraType.MergeCamera);
    }

    private IEnumerator SwitchToSimulationLater(float delay)
    {
        int requestedOnFrame = GameTime.FrameCount;
        if (delay > 0f)
        {
            yield return new WaitSeconds(delay);
        }
        // Never inside the request itself, even with no delay.
        if (GameTime.FrameCount == requestedOnFrame)
        {
            yield return null;
        }
        SwitchTo(CameraType.SimulationCamera);
    }

    private void SwitchTo(CameraType type)
    {
        SetRigActive(mergingCamera, false);
        SetRigActive(simulationCamera, false);
        SetRigActive(footballCamera, false);
        CameraRig? rig = type switch
        {
            CameraType.MergeCamera => mergingCamera,
            CameraType.SimulationCamera => simulationCamera,
            _ => footballCamera,
        };
        SetRigActive(rig, true);
        ActiveCamera = type;
    }

    private void Enable(CameraRig? rig, CameraType type, bool state)
    {
        SetRigActive(rig, state);
        if (state)
        {
            ActiveCamera = type;
        }
    }

    private static void SetRigActive(CameraRig? rig, bool active)
    {
        if (rig is not null && rig.IsAlive)
        {
            rig.SceneObject.SetActive(active);
        }
    }
}
