using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Saving;

namespace Tovrin.Benchmarks.Game.Merge;

/// <summary>
/// Saving one tile change of a full 3 × 3 board on an in-memory store: the saving system, which keeps the parsed
/// records while the stored text is unchanged, against reading, parsing and rewriting the whole record every time.
/// </summary>
[MemoryDiagnoser]
public class BoardSaveBenchmark
{
    private HeadlessHarness _harness = null!;
    private ZoTileDataSavingSystem _saving = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _harness = HeadlessHarness.Start();
        _saving = new SceneObject("Board").AddComponent<ZoTileDataSavingSystem>();
        for (int tile = 1; tile <= 9; tile++)
        {
            _saving.SaveData("Player 1", Entry(tile, 2));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _harness.Dispose();

    [Benchmark]
    public void SavingSystem() => _saving.SaveData("Player 1", Entry(_round++ % 9 + 1, 2 + (_round & 1)));

    [Benchmark(Baseline = true)]
    public void ParseEveryChange()
    {
        ZoTile.SavableTileData data = Entry(_round++ % 9 + 1, 2 + (_round & 1));
        var entries = new List<ZoTile.SavableTileData>(ZoJsonHelper.FromJson<ZoTile.SavableTileData>(Preferences.GetString("Player 1")));
        entries[entries.FindIndex(entry => entry.id.id == data.id.id)] = data;
        Preferences.SetString("Player 1", ZoJsonHelper.ToJson(entries.ToArray()));
    }

    private static ZoTile.SavableTileData Entry(int tile, int level) => new(
        new ZoTile.TileId(tile),
        new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player),
        false,
        new ZoMergeableObject.MergeableObjectId(level, ZoMergerConstants.Enums.Sports.Football));
}
