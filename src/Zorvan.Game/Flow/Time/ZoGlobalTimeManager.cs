using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.Time;

/// <summary>
/// Owns the global time scale and physics step: slow motion, fast motion, a full stop and the return to real
/// time, asked for through <see cref="ZoGlobalTimeManagerEvent"/>. A scheduled return runs on scaled time and is
/// never cancelled by later requests.
/// </summary>
public class ZoGlobalTimeManager : Component, IZoEventListener<ZoGlobalTimeManagerEvent>
{
    /// <summary>Physics step at real time.</summary>
    public const float RealTimeFixedStep = 0.02f;

    private const string RealtimeCall = nameof(DoRealtime);

    public float slowDownFactor = 0.05f;

    public float fastFactor = 2f;

    /// <summary>
    /// The match speed the player chose (1 is the plain game): every mode runs this many times faster, so slow
    /// motion at 2 is twice as fast as at 1 and the return to real time returns to this speed. It takes effect with
    /// the next request.
    /// </summary>
    public float speedMultiplier = 1f;

    /// <summary>The kind of the last request carried out; real time until the first.</summary>
    public GlobalTimeEvents Mode { get; private set; } = GlobalTimeEvents.DoRealTime;

    public void DoSlowMotion()
    {
        Mode = GlobalTimeEvents.DoSlowMotion;
        GameTime.TimeScale = slowDownFactor * Speed;
        // The physics step shrinks with the time scale so slow motion stays smooth.
        GameTime.FixedDeltaTime = GameTime.TimeScale * RealTimeFixedStep;
    }

    public void DoSlowMotion(float normalizeAfter)
    {
        DoSlowMotion();
        Invoke(RealtimeCall, DoRealtime, normalizeAfter);
    }

    public void DoFastMotion() => Set(GlobalTimeEvents.DoFastMotion, fastFactor * Speed);

    public void DoFastMotion(float normalizeAfter)
    {
        DoFastMotion();
        Invoke(RealtimeCall, DoRealtime, normalizeAfter);
    }

    public void DoRealtime() => Set(GlobalTimeEvents.DoRealTime, Speed);

    public void StopTime() => Set(GlobalTimeEvents.StopTime, 0f);

    public void OnZoEvent(ZoGlobalTimeManagerEvent eventData)
    {
        switch (eventData.eventType)
        {
            case GlobalTimeEvents.DoSlowMotion:
                if (eventData.normalizeTime > 0f)
                {
                    DoSlowMotion(eventData.normalizeTime);
                }
                else
                {
                    DoSlowMotion();
                }
                break;
            case GlobalTimeEvents.DoFastMotion:
                if (eventData.normalizeTime > 0f)
                {
                    DoFastMotion(eventData.normalizeTime);
                }
                else
                {
                    DoFastMotion();
                }
                break;
            case GlobalTimeEvents.DoRealTime:
                DoRealtime();
                break;
            case GlobalTimeEvents.StopTime:
                StopTime();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.eventType, "Unknown time request.");
        }
    }

    /// <summary>Every scene starts at real time, whatever the previous one left.</summary>
    protected override void OnFirstFrame() => DoRealtime();

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    private float Speed => float.IsFinite(speedMultiplier) && speedMultiplier > 0f ? speedMultiplier : 1f;

    private void Set(GlobalTimeEvents mode, float timeScale)
    {
        Mode = mode;
        GameTime.TimeScale = timeScale;
        GameTime.FixedDeltaTime = RealTimeFixedStep;
    }
}
