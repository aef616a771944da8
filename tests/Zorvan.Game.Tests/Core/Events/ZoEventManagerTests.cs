using Zorvan.Engine.Hosting;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Core.Events;

public sealed class ZoEventManagerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<string> _log = new();

    public void Dispose() => _harness.Dispose();

    private struct Ping
    {
        public int Value;
    }

    private struct Pong
    {
    }

    private sealed class Probe(string name, List<string> log) : IZoEventListener<Ping>, IZoEventListener<Pong>
    {
        public Action<Probe>? WhenPinged;

        public void OnZoEvent(Ping eventData)
        {
            log.Add(name);
            WhenPinged?.Invoke(this);
        }

        public void OnZoEvent(Pong eventData) => log.Add(name + ".pong");
    }

    // Each case arranges listeners, triggers Ping one or more times and returns the deliveries, one group per trigger.
    private static readonly Dictionary<string, Func<ZoEventManagerTests, string>> _cases = new()
    {
        ["listeners subscribed A, B, C receive C, B, A"] = t =>
        {
            t.Subscribe("A", "B", "C");
            return t.Trigger();
        },
        ["a listener that unsubscribes itself leaves the others one delivery each"] = t =>
        {
            Probe[] p = t.Subscribe("A", "B", "C");
            p[1].WhenPinged = self => ZoEventManager.RemoveListener<Ping>(self);
            return t.Trigger() + "|" + t.Trigger();
        },
        ["a listener that removes itself and the next in line shrinks the walk without overrunning it"] = t =>
        {
            Probe[] p = t.Subscribe("A", "B", "C");
            p[2].WhenPinged = self =>
            {
                ZoEventManager.RemoveListener<Ping>(self);
                ZoEventManager.RemoveListener<Ping>(p[1]);
            };
            return t.Trigger() + "|" + t.Trigger();
        },
        ["a listener that removes the oldest one is called once and the removed one not at all"] = t =>
        {
            Probe[] p = t.Subscribe("A", "B", "C");
            p[2].WhenPinged = _ => ZoEventManager.RemoveListener<Ping>(p[0]);
            return t.Trigger() + "|" + t.Trigger();
        },
        ["a listener removed by the one before it in the walk is skipped"] = t =>
        {
            Probe[] p = t.Subscribe("A", "B", "C");
            p[1].WhenPinged = _ => ZoEventManager.RemoveListener<Ping>(p[0]);
            return t.Trigger();
        },
        ["a listener subscribed during dispatch misses that event and gets the next"] = t =>
        {
            Probe[] p = t.Subscribe("A", "B");
            var late = new Probe("D", t._log);
            p[1].WhenPinged = _ => late.ZoEventStartListening<Ping>();
            return t.Trigger() + "|" + t.Trigger();
        },
        ["a listener that triggers the same type runs a whole nested dispatch first"] = t =>
        {
            Probe[] p = t.Subscribe("A", "B");
            bool nested = false;
            p[1].WhenPinged = _ =>
            {
                if (!nested)
                {
                    nested = true;
                    ZoEventManager.TriggerEvent(new Ping());
                }
            };
            return t.Trigger();
        },
        ["subscribing twice keeps one entry and one removal clears the type"] = t =>
        {
            var a = new Probe("A", t._log);
            a.ZoEventStartListening<Ping>();
            a.ZoEventStartListening<Ping>();
            string first = t.Trigger();
            a.ZoEventStopListening<Ping>();
            return first + "|" + t.Trigger() + "|entry=" + ZoEventManager.HasEntry<Ping>();
        },
        ["removing a listener that never subscribed changes nothing"] = t =>
        {
            t.Subscribe("A", "B");
            ZoEventManager.RemoveListener<Ping>(new Probe("X", t._log));
            return t.Trigger();
        },
        ["a listener of two types keeps one after leaving the other"] = t =>
        {
            Probe[] p = t.Subscribe("A");
            ZoEventManager.AddListener<Pong>(p[0]);
            ZoEventManager.TriggerEvent(new Pong());
            ZoEventManager.RemoveListener<Pong>(p[0]);
            ZoEventManager.TriggerEvent(new Pong());
            string pongs = string.Join(",", t._log);
            return pongs + "|" + t.Trigger();
        },
        ["a type without listeners is a silent no-op"] = t => t.Trigger() + "|entry=" + ZoEventManager.HasEntry<Ping>(),
    };

    public static TheoryData<string, string> DispatchCases => new()
    {
        { "listeners subscribed A, B, C receive C, B, A", "C,B,A" },
        { "a listener that unsubscribes itself leaves the others one delivery each", "C,B,A|C,A" },
        { "a listener that removes itself and the next in line shrinks the walk without overrunning it", "C,A|A" },
        { "a listener that removes the oldest one is called once and the removed one not at all", "C,B|C,B" },
        { "a listener removed by the one before it in the walk is skipped", "C,B" },
        { "a listener subscribed during dispatch misses that event and gets the next", "B,A|D,B,A" },
        { "a listener that triggers the same type runs a whole nested dispatch first", "B,B,A,A" },
        { "subscribing twice keeps one entry and one removal clears the type", "A||entry=False" },
        { "removing a listener that never subscribed changes nothing", "B,A" },
        { "a listener of two types keeps one after leaving the other", "A.pong|A" },
        { "a type without listeners is a silent no-op", "|entry=False" },
    };

    [Theory]
    [MemberData(nameof(DispatchCases))]
    public void Dispatch_follows_reverse_subscription_order_and_tolerates_changes_during_delivery(string scenario, string expected)
    {
        Assert.Equal(expected, _cases[scenario](this));
    }

    [Fact]
    public void Each_listener_receives_its_own_copy_of_the_record()
    {
        var values = new List<int>();
        var mutator = new Mutator(values);
        var reader = new Mutator(values);
        reader.ZoEventStartListening<Ping>();
        mutator.ZoEventStartListening<Ping>();

        ZoEventManager.TriggerEvent(new Ping { Value = 7 });

        Assert.Equal(new[] { 7, 7 }, values);
    }

    [Fact]
    public void A_new_run_starts_with_an_empty_registry()
    {
        Subscribe("A");
        using HeadlessHarness fresh = HeadlessHarness.Start();

        Assert.False(ZoEventManager.HasEntry<Ping>());
    }

    private sealed class Mutator(List<int> seen) : IZoEventListener<Ping>
    {
        public void OnZoEvent(Ping eventData)
        {
            seen.Add(eventData.Value);
            eventData.Value = -1;
        }
    }

    private Probe[] Subscribe(params string[] names)
    {
        Probe[] probes = names.Select(n => new Probe(n, _log)).ToArray();
        foreach (Probe p in probes)
        {
            p.ZoEventStartListening<Ping>();
        }
        return probes;
    }

    private string Trigger()
    {
        _log.Clear();
        ZoEventManager.TriggerEvent(new Ping());
        return string.Join(",", _log);
    }
}
