using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One write of a 1 KB string to the preference store beside the usual file write (temp file, rename) that
/// promises the same, in two pairs: without a flush to disk (survives a killed process, a power cut may lose the
/// last write: the store as the game runs it, against a temp file and rename) and with one (survives a power cut:
/// the store flushing each commit, against a temp file flushed to disk and renamed). Each pair has its own baseline.
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PreferenceWriteBenchmark
{
    private const string Unflushed = "survives a killed process";
    private const string Flushed = "survives a power cut";

    private readonly string _value = new('b', 1024);
    private string _dir = "";
    private SqlitePreferenceStore _store = null!;
    private SqlitePreferenceStore _flushingStore = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "tovrin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _store = SqlitePreferenceStore.Open(Path.Combine(_dir, "preferences.db"));
        _flushingStore = SqlitePreferenceStore.Open(Path.Combine(_dir, "flushed.db"), flushEachCommit: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _flushingStore.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    [BenchmarkCategory(Unflushed)]
    public void PreferenceStoreWrite() => _store.SetString("Player 1", _value + (_round++ & 7));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Unflushed)]
    public void TempFileRenameWithoutFlush() => WriteAndRename(flushToDisk: false);

    [Benchmark]
    [BenchmarkCategory(Flushed)]
    public void FlushingPreferenceStoreWrite() => _flushingStore.SetString("Player 1", _value + (_round++ & 7));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(Flushed)]
    public void TempFileFlushRename() => WriteAndRename(flushToDisk: true);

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
