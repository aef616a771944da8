/*
 * Checks the order and the robustness of ZoEventManager's delivery when listeners come and go
 * during a dispatch. Most behaviour sits in the _cases table: each entry subscribes probes,
 * triggers Ping and returns the log as text, which one theory compares with the expected text.
 * Commas separate deliveries and bars separate triggers. The registry is shared by the whole run,
 * so every test begins with its own harness.
 */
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

    /// <summary>
    /// Writes its name to the shared log before running WhenPinged, so a delivery is recorded ahead
    /// of whatever the callback changes or triggers.
    /// </summary>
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

    // Each case names the deliveries it expects, one group per trigger, then arranges listeners and triggers Ping one
    // or more times, returning what was delivered.
    private static readonly Dictionary<string, (string Expected, Func<ZoEventManagerTests, string> Run)> _cases = new()
    {
        ["listeners subscribed A, B, C receive C, B, A"] = Expect("C,B,A", t =>
        {
            t.Subscribe("A", "B", "C");
            return t.Trigger();
        }),
        ["a listener that unsubscribes itself leaves the others one delivery each"] = Expect("C,B,A|C,A", t =>
        {
            Probe[] p = t.Subscribe("A", "B", "C");
            // B leaves while it is being called; A, still to come, must get this event, and the
            // second trigger reaches only C and A.
            p[1].WhenPinged = self => ZoEventManager.RemoveListener<Ping>(self);
            return t.Trigger() + "|" + t.Trigger();
        }),
        ["a listener that removes itself and the next in line shrinks the walk without overrunning it"] = Expect("C,A|A", t =>
        {
            Probe[] p = t.Subscribe("A", "B", "C");
            // C is called first and takes out itself and B, so the list drops from three entries
            // to one in the middle of the walk. A must still be reached, exactly once.
            p[2].WhenPinged = self =>
            {
                ZoEventManager.RemoveListener<Ping>(self);
                ZoEventManager.RemoveListener<Ping>(p[1]);
            };
            return t.Trigger() + "|" + t.Trigger();
        }),
        ["a listener that removes the oldest one is called once and the removed one not at all"] = Expect("C,B|C,B", t =>
        {
            Probe[] p = t.Subscribe("A", "B", "C");
            // Removing A moves B and C down one place, so C now sits where B was. A walk that
            // simply went on to the next lower place would call C a second time.
            p[2].WhenPinged = _ => ZoEventManager.RemoveListener<Ping>(p[0]);
            return t.Trigger() + "|" + t.Trigger();
        }),
        ["a listener removed by the one before it in the walk is skipped"] = Expect("C,B", t =>
        {
            Probe[] p = t.Subscribe("A", "B", "C");
            p[1].WhenPinged = _ => ZoEventManager.RemoveListener<Ping>(p[0]);
            return t.Trigger();
        }),
        ["a listener subscribed during dispatch misses that event and gets the next"] = Expect("B,A|D,B,A", t =>
        {
            Probe[] p = t.Subscribe("A", "B");
            var late = new Probe("D", t._log);
            // This runs again on the second trigger, but a repeated subscription keeps one entry,
            // so D appears once there, and first because it is the newest.
            p[1].WhenPinged = _ => late.ZoEventStartListening<Ping>();
            return t.Trigger() + "|" + t.Trigger();
        }),
        ["a listener that triggers the same type runs a whole nested dispatch first"] = Expect("B,B,A,A", t =>
        {
            Probe[] p = t.Subscribe("A", "B");
            bool nested = false;
            p[1].WhenPinged = _ =>
            {
                // The flag is set before the nested trigger, otherwise B would trigger itself
                // without end. The log reads B, then the nested B and A, then the outer A.
                if (!nested)
                {
                    nested = true;
                    ZoEventManager.TriggerEvent(new Ping());
                }
            };
            return t.Trigger();
        }),
        ["subscribing twice keeps one entry and one removal clears the type"] = Expect("A||entry=False", t =>
        {
            var a = new Probe("A", t._log);
            a.ZoEventStartListening<Ping>();
            a.ZoEventStartListening<Ping>();
            string first = t.Trigger();
            a.ZoEventStopListening<Ping>();
            // The second trigger delivers nothing, which leaves the empty part between the two
            // bars in the expected text.
            return first + "|" + t.Trigger() + "|entry=" + ZoEventManager.HasEntry<Ping>();
        }),
        ["removing a listener that never subscribed changes nothing"] = Expect("B,A", t =>
        {
            t.Subscribe("A", "B");
            ZoEventManager.RemoveListener<Ping>(new Probe("X", t._log));
            return t.Trigger();
        }),
        ["a listener of two types keeps one after leaving the other"] = Expect("A.pong|A", t =>
        {
            Probe[] p = t.Subscribe("A");
            ZoEventManager.AddListener<Pong>(p[0]);
            ZoEventManager.TriggerEvent(new Pong());
            ZoEventManager.RemoveListener<Pong>(p[0]);
            ZoEventManager.TriggerEvent(new Pong());
            // The log has to be read here, because Trigger clears it before sending Ping.
            string pongs = string.Join(",", t._log);
            return pongs + "|" + t.Trigger();
        }),
        ["a type without listeners is a silent no-op"] = Expect("|entry=False", t => t.Trigger() + "|entry=" + ZoEventManager.HasEntry<Ping>()),
    };

    /// <summary>
    /// Hands out only the names, and the test looks each one up again, so a new entry in _cases
    /// runs without any change here.
    /// </summary>
    public static TheoryData<string> DispatchCases
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (string name in _cases.Keys)
            {
                names.Add(name);
            }
            return names;
        }
    }

    [Theory]
    [MemberData(nameof(DispatchCases))]
    public void Dispatch_follows_reverse_subscription_order_and_tolerates_changes_during_delivery(string scenario)
    {
        (string expected, Func<ZoEventManagerTests, string> run) = _cases[scenario];

        // The cases are static, so they receive the current test instance to reach its log and
        // helpers.
        Assert.Equal(expected, run(this));
    }

    [Fact]
    public void Each_listener_receives_its_own_copy_of_the_record()
    {
        var values = new List<int>();
        var mutator = new Mutator(values);
        var reader = new Mutator(values);
        reader.ZoEventStartListening<Ping>();
        // Subscribed last, so it is called first; its write of -1 must not show in the value the
        // reader then sees.
        mutator.ZoEventStartListening<Ping>();

        ZoEventManager.TriggerEvent(new Ping { Value = 7 });

        Assert.Equal(new[] { 7, 7 }, values);
    }

    [Fact]
    public void A_new_run_starts_with_an_empty_registry()
    {
        // Leaves a listener behind in the first run, so the check below can tell whether starting
        // another harness emptied the registry.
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

    private static (string, Func<ZoEventManagerTests, string>) Expect(string deliveries, Func<ZoEventManagerTests, string> run) => (deliveries, run);

    /// <summary>
    /// Returns the probes in subscription order, so index 0 is the oldest listener and the last to
    /// be called.
    /// </summary>
    private Probe[] Subscribe(params string[] names)
    {
        // ToArray matters: a lazy query would create new probes on each pass, and the returned
        // ones would not be those subscribed.
        Probe[] probes = names.Select(n => new Probe(n, _log)).ToArray();
        foreach (Probe p in probes)
        {
            p.ZoEventStartListening<Ping>();
        }
        return probes;
    }

    /// <summary>
    /// Clears the log first, so each call returns only its own deliveries. A nested trigger has to
    /// call ZoEventManager directly, or it would wipe the outer dispatch's entries.
    /// </summary>
    private string Trigger()
    {
        _log.Clear();
        ZoEventManager.TriggerEvent(new Ping());
        return string.Join(",", _log);
    }
}
