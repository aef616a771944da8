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

    public void DoSlowMotion()
    {
        GameTime.TimeScale = slowDownFactor;
        // The physics step shrinks with the time scale so slow motion stays smooth.
        GameTime.FixedDeltaTime = GameTime.TimeScale * RealTimeFixedStep;
    }

    public void DoSlowMotion(float normalizeAfter)
    {
        DoSlowMotion();
        Invoke(RealtimeCall, DoRealtime, normalizeAfter);
    }

    public void DoFastMotion() => Set(fastFactor);

    public void DoFastMotion(float normalizeAfter)
    {
        DoFastMotion();
        Invoke(RealtimeCall, DoRealtime, normalizeAfter);
    }

    public void DoRealtime() => Set(1f);

    public void StopTime() => Set(0f);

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

    private static void Set(float timeScale)
    {
        GameTime.TimeScale = timeScale;
        GameTime.FixedDeltaTime = RealTimeFixedStep;
    }
}
