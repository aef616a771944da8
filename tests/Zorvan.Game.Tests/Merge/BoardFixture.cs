using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Saving;

namespace Zorvan.Game.Tests.Merge;

/// <summary>
/// A scene with the merge-mode 3 × 3 player base and its buttons handler (tile ids 1 to 9 row by row), its saving system, a football level
/// table of levels 1 to 4 and a merge manager. Agents find tiles through <see cref="FixedSearch"/>.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public const string SceneName = "Board";
    public const int TopLevel = 4;

    public BoardFixture(IPreferenceStore? store = null, Action<ZoSavableDataBase>? beforeFirstFrame = null, Action? buildMore = null)
    {
        Harness = HeadlessHarness.Start(scenes => scenes.Register(SceneName, () =>
        {
            Build();
            buildMore?.Invoke();
        }), store);
        Harness.LoadScene(SceneName);
        Base = SceneObject.FindFirst<ZoSavableDataBase>()!;
        beforeFirstFrame?.Invoke(Base);
        Harness.Step();
    }

    public HeadlessHarness Harness { get; }

    public ZoSavableDataBase Base { get; }

    public ZoMergeManager Manager => SceneObject.FindFirst<ZoMergeManager>()!;

    public ZoTile Tile(int id) => Array.Find(Base.tiles, t => t.id.id == id)!;

    public ZoMergeableObject Agent(int tileId) => Tile(tileId).MergeableObject!;

    public string Stored => Preferences.GetString("Player 1");

    public static ZoMergerDataSo Table()
    {
        var data = new ZoMergerDataSo();
        data.mergerData = Enumerable.Range(1, TopLevel).Select(level => new ZoMergerDataSo.MergerData
        {
            id = level,
            template = AgentTemplate(level, data),
            agentData = new AgentDataSo { LevelNumber = level, Name = $"Level {level}" },
        }).ToArray();
        return data;
    }

    /// <summary>Lifts the agent, hovers it over <paramref name="tiles"/> in turn and releases it.</summary>
    public void Drag(ZoMergeableObject agent, params ZoTile?[] tiles)
    {
        SceneObject go = agent.SceneObject;
        var search = agent.GetComponent<FixedSearch>()!;
        agent.OnSelection(go);
        foreach (ZoTile? tile in tiles)
        {
            search.result = tile?.SceneObject;
            agent.OnUpdate(go, tile?.Transform.Position ?? Vector3.Zero);
        }
        agent.OnRelease(go, Vector3.Zero);
        search.result = null;
        Harness.Step();
    }

    public void Dispose() => Harness.Dispose();

    private static Template AgentTemplate(int level, ZoMergerDataSo data) => new($"Footballer {level}", () =>
    {
        var agent = new SceneObject($"Footballer {level}") { Tag = "Draggable" };
        ZoMergeableObject mergeable = agent.AddComponent<ZoMergeableObject>();
        mergeable.id = new ZoMergeableObject.MergeableObjectId(level, ZoMergerConstants.Enums.Sports.Football);
        mergeable.movableObject = agent.AddComponent<ZoMovableObject>();
        mergeable.searchableObject = agent.AddComponent<ZoSearchableObject>();
        mergeable.searchableObject.searchRule = agent.AddComponent<FixedSearch>();
        ZoSearchByDataFilter filter = agent.AddComponent<ZoSearchByDataFilter>();
        filter.data = data;
        mergeable.searchableObject.filters = [filter];
        return agent;
    });

    private static void Build()
    {
        ZoMergerDataSo data = Table();
        var baseObject = new SceneObject("Player base");
        ZoSavableDataBase tilesBase = baseObject.AddComponent<ZoMergerPlayerBase>();
        baseObject.AddComponent<Zorvan.Game.Merge.UI.ZoMergerButtonsHandler>();
        tilesBase.id = new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player);
        tilesBase.data = data;
        var tiles = new List<ZoTile>();
        for (int id = 1; id <= 9; id++)
        {
            var tileObject = new SceneObject($"Tile {id}", baseObject.Transform);
            tileObject.Transform.LocalPosition = new Vector3((id - 1) % 3 * 2f, 0f, (id - 1) / 3 * 2f);
            ZoTile tile = tileObject.AddComponent<ZoTile>();
            tile.id = new ZoTile.TileId(id);
            tile.hasBase = true;
            tile.placementPosition = new SceneObject("Placement", tileObject.Transform).Transform;
            tiles.Add(tile);
        }
        tilesBase.tiles = tiles.ToArray();
        baseObject.AddComponent<ZoTileDataSavingSystem>().tilesBase = tilesBase;

        var managerObject = new SceneObject("Merge manager");
        managerObject.AddComponent<ZoMergeManager>().mergingData = data;
        managerObject.AddComponent<ZoDefaultMergeDetector>();
        managerObject.AddComponent<ZoDefaultMerger>();
    }
}
