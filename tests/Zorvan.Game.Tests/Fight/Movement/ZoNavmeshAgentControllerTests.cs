using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Navigation;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Movement;

namespace Zorvan.Game.Tests.Fight.Movement;

public sealed class ZoNavmeshAgentControllerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static ZoNavmeshAgentController Runner()
    {
        var obj = new SceneObject("Runner");
        NavigationAgent agent = obj.AddComponent<NavigationAgent>();
        agent.Speed = 3f;
        agent.Acceleration = 100f;
        ZoNavmeshAgentController controller = obj.AddComponent<ZoNavmeshAgentController>();
        controller.agent = agent;
        return controller;
    }

    [Fact]
    public void The_speed_is_how_fast_the_agent_moves_now()
    {
        ZoNavmeshAgentController runner = Runner();
        Assert.Equal(0f, runner.GetSpeed());

        runner.SetDestination(new Vector3(0, 0, 20), startAgent: true);
        _harness.RunFor(0.5f);

        Assert.Equal(3f, runner.GetSpeed(), 2);
        Assert.True(runner.Transform.Position.Z > 1f);
    }

    [Fact]
    public void A_reset_path_leaves_the_agent_stopped_until_a_destination_starts_it_again()
    {
        ZoNavmeshAgentController runner = Runner();
        runner.SetDestination(new Vector3(0, 0, 20), startAgent: true);
        _harness.RunFor(0.3f);

        runner.ResetPath();
        _harness.RunFor(0.2f);
        float stoppedAt = runner.Transform.Position.Z;
        _harness.RunFor(0.3f);
        Assert.Equal(stoppedAt, runner.Transform.Position.Z, 3);
        Assert.True(runner.agent!.IsStopped);

        runner.SetDestination(new Vector3(0, 0, 20), startAgent: true);
        _harness.RunFor(0.3f);
        Assert.True(runner.Transform.Position.Z > stoppedAt + 0.3f);
    }

    [Fact]
    public void A_destination_without_starting_keeps_a_stopped_agent_still()
    {
        ZoNavmeshAgentController runner = Runner();
        runner.StopAgent();

        runner.SetDestination(new Vector3(0, 0, 20), startAgent: false);
        _harness.RunFor(0.3f);

        Assert.Equal(0f, runner.Transform.Position.Z, 3);
    }
}
