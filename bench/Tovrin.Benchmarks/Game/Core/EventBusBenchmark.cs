using BenchmarkDotNet.Attributes;
using Zorvan.Game.Flow.Points;
using Zorvan.Tools.Events;

namespace Tovrin.Benchmarks.Game.Core;

/// <summary>
/// One publish of the wallet record through the event bus against invoking a multicast delegate over the same
/// listeners. The bus should stay within 1.5x at 8 and 16 listeners and allocate nothing per publish.
/// </summary>
[MemoryDiagnoser]
public class EventBusBenchmark
{
    private Listener[] _listeners = [];
    private Action<ZoPointsEvent>? _multicast;
    private int _points;

    [Params(1, 8, 16)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _listeners = new Listener[Listeners];
        for (int i = 0; i < Listeners; i++)
        {
            var listener = new Listener();
            _listeners[i] = listener;
            listener.ZoEventStartListening();
            _multicast += listener.OnZoEvent;
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (Listener listener in _listeners)
        {
            listener.ZoEventStopListening();
        }
    }

    [Benchmark(Baseline = true)]
    public void MulticastDelegate() => _multicast!(new ZoPointsEvent { Points = ++_points });

    [Benchmark]
    public void TriggerEvent() => ZoPointsEvent.UpdatePoints(++_points);

    private sealed class Listener : IZoEventListener<ZoPointsEvent>
    {
        public long Sum;

        public void OnZoEvent(ZoPointsEvent eventData) => Sum += eventData.Points;
    }
}
