using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;

namespace Zorvan.Platform.Analytics;

/// <summary>
/// The analytics stand-ins' state for one run: the sink, the last events (for the developer view), the settings
/// and whether the progression service was initialised. Every run starts with an in-memory sink.
/// </summary>
internal sealed class AnalyticsRuntime : RuntimeSystem
{
    public const int RecentCapacity = 8;

    private readonly Queue<AnalyticsEvent> _recent = new();
    private AnalyticsScreen? _screen;

    public IAnalyticsSink Sink { get; set; } = new MemoryAnalyticsSink();

    public AnalyticsSettings Settings { get; set; } = new();

    public bool ShowOnScreen { get; set; }

    public int ProgressionInitializations { get; set; }

    /// <summary>Counts up with every recorded event, so the developer view redraws only when something arrived.</summary>
    public int Version { get; private set; }

    public IReadOnlyCollection<AnalyticsEvent> Recent => _recent;

    public void Record(string service, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var analyticsEvent = new AnalyticsEvent(WallClock.UtcNow, service, name, parameters.ToArray());
        Sink.Record(analyticsEvent);
        _recent.Enqueue(analyticsEvent);
        while (_recent.Count > RecentCapacity)
        {
            _recent.Dequeue();
        }
        Version++;
    }

    public override void LateUpdate()
    {
        if (!ShowOnScreen)
        {
            if (_screen is not null && _screen.IsAlive)
            {
                _screen.Remove();
            }
            _screen = null;
            return;
        }
        if (_screen is null || !_screen.IsAlive)
        {
            _screen = new AnalyticsScreen();
        }
        _screen.Sync(this);
    }
}
