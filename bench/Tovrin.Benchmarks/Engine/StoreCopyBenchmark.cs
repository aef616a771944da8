using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// The day's copy of a 1 MB and a 30 MB store, as the first start of a day makes it (online backup into a temporary
/// file, flush to disk, full integrity check, rename), the check every later start of that day makes of the copy,
/// and, as the baseline, the plain file copy that could be torn by a kill.
/// </summary>
public class StoreCopyBenchmark
{
    private string _dir = "";
    private string _store = "";
    private string _copy = "";

    [Params(1, 30)]
    public int Megabytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("tovrin-bench-copy-").FullName;
        _store = Path.Combine(_dir, "preferences.db");
        _copy = _store + ".daily-20261224";
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(_store))
        {
            store.BeginBatch();
            string filler = new('x', 1000);
            for (int i = 0; i < Megabytes * 1000; i++)
            {
                store.SetString("Filler" + i, filler);
            }
            store.EndBatch();
        }
        StoreCopy.Replace(_store, _copy);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void PlainFileCopy() => File.Copy(_store, _store + ".plain", overwrite: true);

    [Benchmark]
    public void DayCopy() => StoreCopy.Replace(_store, _copy);

    [Benchmark]
    public bool CheckOfTodaysCopy() => StoreCopy.IsSound(_copy);
}
