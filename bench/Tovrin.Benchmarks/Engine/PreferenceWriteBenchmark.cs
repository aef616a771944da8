using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One write of a 1 KB string to the preference store, against the usual safe file write (temp file, flush to
/// disk, rename) as the baseline, and the same write without the flush, which is faster but can lose the last
/// write in a power cut: the store's figure is fair only beside the flushed one, since the store survives crashes.
/// </summary>
public class PreferenceWriteBenchmark
{
    private readonly string _value = new('b', 1024);
    private string _dir = "";
    private SqlitePreferenceStore _store = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "tovrin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _store = SqlitePreferenceStore.Open(Path.Combine(_dir, "preferences.db"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public void PreferenceStoreWrite() => _store.SetString("Player 1", _value + (_round++ & 7));

    [Benchmark(Baseline = true)]
    public void TempFileFlushRename() => WriteAndRename(flushToDisk: true);

    [Benchmark]
    public void TempFileRenameWithoutFlush() => WriteAndRename(flushToDisk: false);

    private void WriteAndRename(bool flushToDisk)
    {
        string target = Path.Combine(_dir, "board.json");
        string temp = target + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(_value);
            writer.Write(_round++ & 7);
            writer.Flush();
            stream.Flush(flushToDisk);
        }
        File.Move(temp, target, overwrite: true);
    }
}
