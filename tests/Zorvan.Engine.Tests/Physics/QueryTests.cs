using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Zorvan.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(-1, "Near", 4.5f)]
    [InlineData(1 << 3, "Far", 9.5f)]
    [InlineData(0, null, 0f)]
    public void A_ray_cast_picks_the_nearest_collider_in_its_mask(int mask, string? expected, float distance)
    {
        Box("Near", new Vector3(0, 0, 5), layer: 2);
        Box("Far", new Vector3(0, 0, 10), layer: 3);

        bool hit = PhysicsWorld.RayCast(Vector3.Zero, Vector3.UnitZ, out RayHit result, 100f, mask);

        Assert.Equal(expected is not null, hit);
        if (hit)
        {
            Assert.Equal(expected, result.SceneObject.Name);
            Assert.Equal(distance, result.Distance, 3);
            Assert.Equal(-Vector3.UnitZ, result.Normal);
        }
    }

    [Fact]
    public void A_ray_cast_stops_at_its_distance_and_skips_disabled_colliders()
    {
        BoxCollider near = Box("Near", new Vector3(0, 0, 5));

        Assert.False(PhysicsWorld.RayCast(Vector3.Zero, Vector3.UnitZ, out _, 4f, LayerMask.Everything));
        near.Enabled = false;
        Assert.False(PhysicsWorld.RayCast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Theory]
    [InlineData("sphere", 4f)]
    [InlineData("capsule", 4f)]
    [InlineData("turned box", 3.5858f)]
    public void A_ray_meets_each_shape_on_its_surface(string shape, float distance)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0, 0, 5);
        switch (shape)
        {
            case "sphere":
                target.AddComponent<SphereCollider>().Radius = 1f;
                break;
            case "capsule":
                // Lying along X, so the ray along Z meets its round side.
                CapsuleCollider capsule = target.AddComponent<CapsuleCollider>();
                capsule.Radius = 1f;
                capsule.Height = 6f;
                capsule.Direction = 0;
                break;
            default:
                target.Transform.Rotation = Zorvan.Engine.Mathematics.Rotations.Euler(0, 45, 0);
                target.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
                break;
        }

        Assert.True(PhysicsWorld.RayCast(new Vector3(0, 0, 0), Vector3.UnitZ, out RayHit hit));
        Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void An_overlap_with_eleven_colliders_in_range_and_room_for_ten_returns_ten()
    {
        for (int i = 0; i < 11; i++)
        {
            Sphere($"Tile {i}", new Vector3(i * 0.4f, 0, 0), 0.5f);
        }
        Sphere("Out of reach", new Vector3(20, 0, 0), 0.5f);
        var buffer = new Collider[10];

        int count = PhysicsWorld.OverlapSphere(new Vector3(2, 0, 0), 5f, buffer, LayerMask.Everything);

        Assert.Equal(10, count);
        Assert.DoesNotContain(buffer, c => c.Name == "Out of reach");
        Assert.Equal(11, PhysicsWorld.OverlapSphere(new Vector3(2, 0, 0), 5f, LayerMask.Everything).Length);
    }

    [Fact]
    public void An_overlap_sees_only_the_masked_layers_and_shapes_it_touches()
    {
        Box("Board", new Vector3(0, 0, 0), layer: 5).Size = new Vector3(4, 0.2f, 4);
        CapsuleCollider standing = new SceneObject("Standing").AddComponent<CapsuleCollider>();
        standing.Transform.Position = new Vector3(0, 0, 2.8f);
        Sphere("Other layer", new Vector3(0, 0, -1), 0.5f).SceneObject.Layer = 6;

        Collider[] found = PhysicsWorld.OverlapSphere(new Vector3(0, 1, 1.5f), 1.2f, LayerMask.Of(0, 5));

        Assert.Equal(new[] { "Board", "Standing" }, found.Select(c => c.Name).Order());
    }

    private static BoxCollider Box(string name, Vector3 position, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>();
    }

    private static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        SphereCollider sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }
}
