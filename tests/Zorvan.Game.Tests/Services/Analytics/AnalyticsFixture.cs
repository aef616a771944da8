using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Services.Analytics;
using Zorvan.Platform.Analytics;

namespace Zorvan.Game.Tests.Services.Analytics;

/// <summary>A fresh run with the three adapters (logs on) past their first frame, a level manager and the run's event sink.</summary>
public abstract class AnalyticsFixture : IDisposable
{
    protected AnalyticsFixture()
    {
        Harness = HeadlessHarness.Start();
        Firebase = Adapter<ZoFirebaseAnalytics>("Firebase Analytics");
        Progression = Adapter<ZoGameAnalytics>("Game Analytics");
        Orsk = Adapter<ZoOrskAnalytics>("Orsk Analytics");
        Level = new SceneObject("Level Manager").AddComponent<ZoLevelManager>();
        Harness.Step();
    }

    protected HeadlessHarness Harness { get; }

    protected ZoFirebaseAnalytics Firebase { get; }

    protected ZoGameAnalytics Progression { get; }

    protected ZoOrskAnalytics Orsk { get; }

    protected ZoLevelManager Level { get; }

    protected static IReadOnlyList<AnalyticsEvent> Events => ((MemoryAnalyticsSink)AnalyticsLog.Sink).Events;

    protected IEnumerable<string> AdapterLines => Harness.LogLines.Where(l => l.Contains(" => ", StringComparison.Ordinal));

    public void Dispose() => Harness.Dispose();

    protected static void PressRestart()
    {
        var obj = new SceneObject("Restart");
        obj.AddComponent<PushButton>();
        ZoUIButtonEvent.Trigger(obj.AddComponent<ZoRestartButton>());
    }

    private static T Adapter<T>(string name) where T : ZoAnalyticsBase<T>, new()
    {
        T adapter = new SceneObject(name).AddComponent<T>();
        adapter.enableLogs = true;
        return adapter;
    }
}
