using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Game.Tests.Core.Events;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Merge.Mergeables;

public sealed class SportMergeableObjectTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static Template WithLabel<T>(int level, ZoMergerConstants.Enums.Sports sport, Action<T, AgentLevelHandler> wire)
        where T : ZoMergeableObject, new() => new("Agent", () =>
    {
        var agent = new SceneObject("Agent");
        T mergeable = agent.AddComponent<T>();
        mergeable.id = new ZoMergeableObject.MergeableObjectId(level, sport);
        var labels = new SceneObject("Labels", agent.Transform);
        AgentLevelHandler handler = labels.AddComponent<AgentLevelHandler>();
        handler.frontText = labels.AddComponent<TextLabel>();
        handler.backText = new SceneObject("Back", labels.Transform).AddComponent<TextLabel>();
        wire(mergeable, handler);
        return agent;
    });

    [Fact]
    public void A_football_agent_of_id_3_shows_2_and_a_basketball_agent_of_id_3_shows_3()
    {
        SceneObject football = SceneObject.Instantiate(WithLabel<FootballMergeableObject>(3, ZoMergerConstants.Enums.Sports.Football,
            (m, h) => m.agentLevelHandler = h), default, default);
        SceneObject basketball = SceneObject.Instantiate(WithLabel<BasketBallMergeableObject>(3, ZoMergerConstants.Enums.Sports.BasketBall,
            (m, h) => m.agentLevelHandler = h), default, default);
        _harness.Step();

        Assert.Equal("2", football.GetComponentInChildren<AgentLevelHandler>()!.frontText!.text);
        Assert.Equal("2", football.GetComponentInChildren<AgentLevelHandler>()!.backText!.text);
        Assert.Equal("3", basketball.GetComponentInChildren<AgentLevelHandler>()!.frontText!.text);
    }

    [Fact]
    public void The_spawner_keeps_the_tile_the_agent_last_stood_on_or_targeted_while_it_is_held()
    {
        var agentObject = new SceneObject("Agent");
        FootballMergeableObject agent = agentObject.AddComponent<FootballMergeableObject>();
        agent.footballAgentSpawner = agentObject.AddComponent<FootballAgentSpawner>();
        agent.footballAgentSpawner.templatesToSpawn = [new Template("Footballer", () => new SceneObject("Footballer"))];
        ZoTile tile = new SceneObject("Tile").AddComponent<ZoTile>();
        agent.SetCurrentTile(tile);

        var recorder = new RecorderOf<SpawnableObjectEvent<FootballAgentSpawner.FootballAgentSharableData>>();
        ZoEventManager.AddListener(recorder);

        agent.OnSelection(agentObject);
        agent.footballAgentSpawner.Spawn();

        Assert.Null(agent.CurrentSearchableTile);
        Assert.Same(tile, recorder.Received.Single().DataToTransfer.tile);
    }
}
