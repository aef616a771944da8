using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Progression.Tutorial;
using Kind = Zorvan.Game.Progression.Tutorial.ZoTutorialEventType;

namespace Zorvan.Game.Tests.Progression.Tutorial;

public sealed class ZoTutorialManagerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<string> _log = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>A manager over <paramref name="steps"/> authored steps that write what they do, and the four notifications, to the log.</summary>
    private ZoTutorialManager Manager(int steps)
    {
        var obj = new SceneObject("Tutorial");
        ZoTutorialManager manager = obj.AddComponent<ZoTutorialManager>();
        manager.tutorials = Enumerable.Range(0, steps).Select(i =>
        {
            ZoTutorial step = new SceneObject("Step " + i, obj.Transform).AddComponent<ZoTutorial>();
            step.onExecute = () => _log.Add("run " + i);
            step.onEnd = () => _log.Add("end " + i);
            return (ZoTutorialBase?)step;
        }).ToArray();
        ZoTutorialManager.AddOnStartTutorial(() => _log.Add("start"));
        ZoTutorialManager.AddOnNextTutorial(() => _log.Add("next"));
        ZoTutorialManager.AddOnPreviousTutorial(() => _log.Add("previous"));
        ZoTutorialManager.AddOnEndTutorial(() => _log.Add("end"));
        return manager;
    }

    public static TheoryData<Kind[], string, int> Sequences => new()
    {
        { [Kind.StartTutorial], "start, run 0", 0 },
        { [Kind.StartTutorial, Kind.Next, Kind.Next], "start, run 0, next, end 0, run 1, next, end 1, run 2", 2 },
        // Next on the last step ends the tutorial: every step ends, last to first.
        { [Kind.StartTutorial, Kind.Next, Kind.Next, Kind.Next], "start, run 0, next, end 0, run 1, next, end 1, run 2, next, end, end 2, end 1, end 0", 0 },
        { [Kind.StartTutorial, Kind.Next, Kind.Previous], "start, run 0, next, end 0, run 1, previous, end 1, run 0", 0 },
        { [Kind.StartTutorial, Kind.Previous], "start, run 0, previous", 0 },
        // Ending while step 1 is current also ends step 2, which never ran.
        { [Kind.StartTutorial, Kind.Next, Kind.EndTutorial], "start, run 0, next, end 0, run 1, end, end 2, end 1, end 0", 0 },
        { [Kind.StartTutorial, Kind.EndTutorial, Kind.StartTutorial], "start, run 0, end, end 2, end 1, end 0, start, run 0", 0 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Three_steps_run_and_end_in_order_as_the_events_arrive(Kind[] events, string expected, int index)
    {
        ZoTutorialManager manager = Manager(3);

        foreach (Kind kind in events)
        {
            ZoTutorialEvent.Trigger(kind);
        }

        Assert.Equal(expected, string.Join(", ", _log));
        Assert.Equal(index, manager.CurrentIndex);
    }

    [Fact]
    public void A_disabled_manager_ignores_the_tutorial_events_until_it_is_enabled_again()
    {
        ZoTutorialManager manager = Manager(2);
        manager.Enabled = false;

        ZoTutorialEvent.StartTutorial();
        Assert.Empty(_log);

        manager.Enabled = true;
        ZoTutorialEvent.StartTutorial();
        Assert.Equal("start, run 0", string.Join(", ", _log));
    }

    [Fact]
    public void A_tutorial_without_steps_only_notifies()
    {
        Manager(0);

        foreach (Kind kind in new[] { Kind.StartTutorial, Kind.Next, Kind.Previous, Kind.EndTutorial })
        {
            ZoTutorialEvent.Trigger(kind);
        }

        Assert.Equal("start, next, end, previous, end", string.Join(", ", _log));
    }

    [Fact]
    public void A_missing_step_is_skipped_and_the_others_still_run()
    {
        ZoTutorialManager manager = Manager(3);
        manager.tutorials[1] = null;

        ZoTutorialEvent.StartTutorial();
        ZoTutorialEvent.Next();
        ZoTutorialEvent.Next();

        Assert.Equal("start, run 0, next, end 0, next, run 2", string.Join(", ", _log));
    }

    [Fact]
    public void An_unknown_event_kind_is_an_out_of_range_argument()
    {
        ZoTutorialManager manager = Manager(1);

        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => manager.OnZoEvent(new ZoTutorialEvent((Kind)7)));
        Assert.StartsWith("Unknown tutorial event.", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_notification_lists_start_empty_in_a_new_run()
    {
        Manager(1);
        _harness.Dispose();
        using HeadlessHarness next = HeadlessHarness.Start();
        _log.Clear();
        new SceneObject("Tutorial").AddComponent<ZoTutorialManager>();

        ZoTutorialEvent.StartTutorial();

        Assert.Empty(_log);
    }
}
