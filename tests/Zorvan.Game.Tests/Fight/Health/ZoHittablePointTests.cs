using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Tests.Fight.Health;

public sealed class ZoHittablePointTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Without_an_authored_point_the_target_itself_is_hit_and_moved()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(1, 2, 3);
        ZoHittablePoint point = target.AddComponent<ZoHittablePoint>();

        Assert.Equal(new Vector3(1, 2, 3), point.GetHittablePoint());

        point.SetHittablePoint(new Vector3(4, 0, 4));
        Assert.Equal(new Vector3(4, 0, 4), target.Transform.Position);
    }

    [Fact]
    public void An_authored_point_is_used_in_world_space_and_the_target_stays_put()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10, 0, 0);
        var chest = new SceneObject("Chest", target.Transform);
        chest.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        ZoHittablePoint point = target.AddComponent<ZoHittablePoint>();
        point.hittablePoint = chest.Transform;

        Assert.Equal(new Vector3(10, 1.5f, 0), point.GetHittablePoint());

        point.SetHittablePoint(new Vector3(10, 2, 0));
        Assert.Equal(new Vector3(10, 2, 0), chest.Transform.Position);
        Assert.Equal(new Vector3(10, 0, 0), target.Transform.Position);
    }
}
