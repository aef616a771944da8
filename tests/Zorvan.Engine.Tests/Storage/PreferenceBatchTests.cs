using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

public sealed class PreferenceBatchTests
{
    [Fact]
    public void Every_write_of_a_frame_and_of_a_scene_load_falls_inside_one_batch()
    {
        var store = new RecordingStore();
        using HeadlessHarness harness = HeadlessHarness.Start(scenes => scenes.Register("Shop", () =>
        {
            Preferences.SetInt("Loaded", 1);
            new SceneObject("Till").AddComponent<Till>();
        }), store);

        harness.LoadScene("Shop");
        harness.Step();
        harness.Step();

        Assert.Equal(["begin", "set Loaded", "end", "begin", "set Board", "set Points", "end", "begin", "end"], store.Calls);
    }

    [Fact]
    public void Batches_nest_and_only_the_outermost_closes()
    {
        var store = new RecordingStore();
        using HeadlessHarness harness = HeadlessHarness.Start(store: store);

        using (Preferences.Batch())
        {
            using (Preferences.Batch())
            {
                Preferences.SetInt("Points", 1);
            }
        }

        Assert.Equal(["begin", "begin", "set Points", "end", "end"], store.Calls);
    }

    /// <summary>Writes two values on its first update only, like one player action.</summary>
    private sealed class Till : Component
    {
        private bool _done;

        protected override void OnUpdate()
        {
            if (!_done)
            {
                _done = true;
                Preferences.SetString("Board", "one more agent");
                Preferences.SetInt("Points", 60);
            }
        }
    }

    private sealed class RecordingStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _inner = new();

        public List<string> Calls { get; } = new();

        public bool TryGetInt(string key, out int value) => _inner.TryGetInt(key, out value);

        public bool TryGetString(string key, out string value) => _inner.TryGetString(key, out value);

        public void SetInt(string key, int value)
        {
            Calls.Add($"set {key}");
            _inner.SetInt(key, value);
        }

        public void SetString(string key, string value)
        {
            Calls.Add($"set {key}");
            _inner.SetString(key, value);
        }

        public bool HasKey(string key) => _inner.HasKey(key);

        public void DeleteKey(string key) => _inner.DeleteKey(key);

        public void DeleteAll() => _inner.DeleteAll();

        public void BeginBatch() => Calls.Add("begin");

        public void EndBatch() => Calls.Add("end");

        public void RollbackBatch() => Calls.Add("rollback");

        public void Dispose()
        {
        }
    }
}
