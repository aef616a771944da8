using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Merge.MergeMode;
using MergerEvent = Zorvan.Game.Core.ZoGameSpecificEvents.ZoMergerSpecificEvents;
using MergerEvents = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.MergerSpecificEvents;

namespace Zorvan.Game.Tests.Fight.Punching;

public sealed class PunchingMatchManagerTests
{
    [Fact]
    public void Only_the_scene_instance_counts_the_board_at_the_fight_and_the_spawn_event_changes_nothing()
    {
        using var ring = new RingFixture([new Boxer(7, 1f), new Boxer(8, 1f), new Boxer(2, 1f)], [], buildMore: () =>
            new SceneObject("Second match manager").AddComponent<PunchingMatchManager>());
        PunchingMatchManager[] managers = SceneObject.FindAll<PunchingMatchManager>().ToArray();
        foreach (PunchingMatchManager manager in managers)
        {
            manager.connectedBase = ring.Board;
        }
        PunchingMatchManager other = Array.Find(managers, m => !ReferenceEquals(m, PunchingMatchManager.Instance))!;

        MergerEvent.Trigger(MergerEvents.SpawnMergeableObject);
        Assert.Equal(0, ring.Manager.TotalAgents);
        ring.Fight();

        Assert.Equal(3, ring.Manager.TotalAgents);
        Assert.Equal(0, other.TotalAgents);
        Assert.Equal(0, ring.GoalsShown);
    }

    [Fact]
    public void An_unknown_merge_mode_event_is_a_programming_error()
    {
        using var ring = new RingFixture([new Boxer(8, 1f)], []);

        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            ring.Manager.OnZoEvent(new MergerEvent { tovrinEvents = (ZoMergerConstants.Enums.MergerSpecificEvents)7 }));
        Assert.StartsWith("Unknown merge-mode event.", error.Message, StringComparison.Ordinal);
        Assert.Equal(7, (int)(MergerEvents)error.ActualValue!);
    }
}
