using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.MergeMode;

/// <summary>Scales the board between its merge-view size and its match-view size as the cameras switch.</summary>
public class MergeToSimulationScaleHandler : Component, IZoEventListener<CamerasHandlerEvent>
{
    public Vector3 mergeScale = new(2.2f, 2.2f, 2.2f);

    public Vector3 simulationScale = new(1.5f, 1.5f, 1.5f);

    public float duration = 1f;

    public void OnZoEvent(CamerasHandlerEvent eventData)
    {
        switch (eventData.Event)
        {
            case CamerasHandlerEvents.EnableMergingCamera:
                Transform.TweenScale(mergeScale, duration);
                break;
            case CamerasHandlerEvents.EnableSimulationCamera:
                Transform.TweenScale(simulationScale, duration);
                break;
        }
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = mergeScale;
        this.ZoEventStartListening<CamerasHandlerEvent>();
    }

    protected override void OnDisable() => this.ZoEventStopListening<CamerasHandlerEvent>();
}
