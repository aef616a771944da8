using Tovrin.Content.Scenes;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Platform.Analytics;
using Zorvan.Systems.Quest;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// Starts compiling the game's code in the background as the process starts (<see cref="CodeWarmUp"/>): by the time
/// the splash hands over to the first level, its build finds its code compiled, and a headless run's main thread
/// spends less of its first levels compiling.
/// </summary>
internal static class GameWarmUp
{
    // Two threads finish well within the splash on a loaded machine and leave the other cores to the game.
    private const int Threads = 2;

    public static Task Start() => CodeWarmUp.Start(
        [typeof(TovrinScenes).Assembly, typeof(ZoJsonHelper).Assembly, typeof(AnalyticsLog).Assembly, typeof(GameWarmUp).Assembly],
        Threads,
        // The stored records' generated serialisers are compiled only by running them: the board and the quests
        // are read as the level is built. A round trip of a blank record reads and writes nothing stored.
        () => ZoJsonHelper.FromJson<ZoTile.SavableTileData>(ZoJsonHelper.ToJson(new ZoTile.SavableTileData[1])),
        () => ZoJsonHelper.FromJson<ZoQuestData>(ZoJsonHelper.ToJson(new[] { new ZoQuestData() })));
}
