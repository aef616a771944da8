using BenchmarkDotNet.Attributes;
using Zorvan.Game.Flow.Points;
using Zorvan.Tools.Events;

namespace Tovrin.Benchmarks.Game.Core;

/// <summary>
/// One publish of the wallet record through the event bus against invoking a multicast delegate over the same
/// listeners. The listeners are of eight different classes, as in the game (a wallet text, a cost text, a spawn
/// button ...), so neither side gets a call site that only ever sees one class. The bus should stay within 1.5x at
/// 8 and 16 listeners and allocate nothing per publish.
/// </summary>
[MemoryDiagnoser]
public class EventBusBenchmark
{
    private static readonly Func<Listener>[] _kinds =
    [
        () => new Listener<Kind1>(), () => new Listener<Kind2>(), () => new Listener<Kind3>(), () => new Listener<Kind4>(),
        () => new Listener<Kind5>(), () => new Listener<Kind6>(), () => new Listener<Kind7>(), () => new Listener<Kind8>(),
    ];

    private Listener[] _listeners = [];
    private Action<ZoPointsEvent>? _multicast;
    private int _points;

    [Params(8, 16)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _listeners = new Listener[Listeners];
        for (int i = 0; i < Listeners; i++)
        {
            Listener listener = _kinds[i % _kinds.Length]();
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

    private abstract class Listener : IZoEventListener<ZoPointsEvent>
    {
        public abstract void OnZoEvent(ZoPointsEvent eventData);
    }

    // A struct type argument gives each listener class its own compiled body, like eight unrelated classes.
    private sealed class Listener<TKind> : Listener
        where TKind : struct
    {
        public long Sum;

        public override void OnZoEvent(ZoPointsEvent eventData) => Sum += eventData.Points;
    }

    private struct Kind1;

    private struct Kind2;

    private struct Kind3;

    private struct Kind4;

    private struct Kind5;

    private struct Kind6;

    private struct Kind7;

    private struct Kind8;
}
