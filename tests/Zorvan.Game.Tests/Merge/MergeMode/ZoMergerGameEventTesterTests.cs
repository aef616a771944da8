using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Merge.MergeMode;

public sealed class ZoMergerGameEventTesterTests
{
    private sealed class Recorder : Component, IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>, IZoEventListener<TilesBaseEvent>
    {
        public readonly List<string> heard = [];

        public void OnZoEvent(ZoGameSpecificEvents.ZoMergerSpecificEvents eventData) => heard.Add(eventData.tovrinEvents.ToString());

        public void OnZoEvent(TilesBaseEvent eventData) => heard.Add($"{eventData.baseEvent} {eventData.baseId.baseId} {eventData.baseId.baseType}");

        protected override void OnEnable()
        {
            this.ZoEventStartListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
            this.ZoEventStartListening<TilesBaseEvent>();
        }

        protected override void OnDisable()
        {
            this.ZoEventStopListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
            this.ZoEventStopListening<TilesBaseEvent>();
        }
    }

    [Fact]
    public void Space_raises_the_fight_and_N_a_spawn_onto_its_base_once_per_press()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        Recorder recorder = new SceneObject("Recorder").AddComponent<Recorder>();
        ZoMergerGameEventTester tester = new SceneObject("Tester").AddComponent<ZoMergerGameEventTester>();
        tester.baseId = 2;
        tester.baseType = ZoTilesBase.BaseType.Allies;

        harness.PressKey(Key.Space);
        harness.Step(3);
        harness.ReleaseKey(Key.Space);
        harness.TapKey(Key.N);
        harness.TapKey(Key.M);

        Assert.Equal(["Fight", "SpawnBaseObject 2 Allies"], recorder.heard);
    }
}
