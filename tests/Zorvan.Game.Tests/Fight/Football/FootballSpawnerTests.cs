using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Tests.Fight.Football;

public sealed class FootballSpawnerTests : IDisposable
{
    private static readonly Vector3 _start = new(1f, 0.2f, 2f);
    private static readonly Vector3 _end = new(0f, 0.6f, 14f);

    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly FootballSpawner _launcher;

    public FootballSpawnerTests()
    {
        _launcher = new SceneObject("Launcher").AddComponent<FootballSpawner>();
        _launcher.autoFindEndingPoint = false;
        _launcher.accuracyToCurveRatio = 2f;
        _launcher.startingPoint = new SceneObject("Start").Transform;
        _launcher.startingPoint.Position = _start;
    }

    public void Dispose() => _harness.Dispose();

    private static void Enemy(Vector3 position, Vector3 hittable)
    {
        var enemy = new SceneObject("Enemy") { Tag = ZoConstants.Tags.Enemy };
        enemy.Transform.Position = position;
        var point = new SceneObject("Point", enemy.Transform);
        point.Transform.Position = hittable;
        enemy.AddComponent<ZoHittablePoint>().hittablePoint = point.Transform;
    }

    [Fact]
    public void The_curve_bends_through_the_hittable_point_of_the_enemy_nearest_the_kicking_point()
    {
        Enemy(new Vector3(4f, 0f, 9f), new Vector3(4f, 1f, 9f));
        Vector3 aim = new(-1f, 1.2f, 6f);
        Enemy(new Vector3(-1f, 0f, 6f), aim);
        new SceneObject("Untagged") { Tag = ZoConstants.Tags.Untagged }.Transform.Position = _start;

        (Vector3 first, Vector3 second) = _launcher.ControlPoints(_start, _end);

        float d1 = Vector3.Distance(aim, _start);
        float d2 = Vector3.Distance(aim, _end);
        Assert.Equal(new Vector3(aim.X, aim.Y, _start.Z + (aim.Z - _start.Z) / d1 * (d1 - 2f)), first);
        Assert.Equal(new Vector3(aim.X, aim.Y, _end.Z + (aim.Z - _end.Z) / d2 * (d2 - 2f)), second);
    }

    [Fact]
    public void An_enemy_standing_on_the_kicking_point_gives_control_points_at_its_own_height_without_dividing_by_zero()
    {
        Enemy(_start, _start);

        (Vector3 first, Vector3 second) = _launcher.ControlPoints(_start, _end);

        Assert.Equal(_start, first);
        Assert.False(float.IsNaN(second.Z));
    }

    [Fact]
    public void Without_enemies_the_curve_is_random_within_its_limits_and_repeats_for_the_same_seed()
    {
        float length = Vector3.Distance(_start, _end);
        Vector3 dir = (_end - _start) / length;
        float half = length / 2f;
        float inset = half - 2f;
        var seen = new HashSet<float>();
        for (int seed = 1; seed <= 20; seed++)
        {
            SharedRandom.Seed(seed);
            (Vector3 first, Vector3 second) = _launcher.ControlPoints(_start, _end);
            SharedRandom.Seed(seed);
            Assert.Equal((first, second), _launcher.ControlPoints(_start, _end));

            Assert.InRange(first.X, -half / 2f, half / 2f);
            Assert.InRange(first.Y, _start.Y + dir.Y * inset, _start.Y + length * dir.Y);
            Assert.Equal(_start.Z + dir.Z * inset, first.Z, 4);
            Assert.Equal(_end.Z - dir.Z * inset, second.Z, 4);
            Assert.Equal((first.X, first.Y), (second.X, second.Y));
            seen.Add(first.X);
        }
        Assert.True(seen.Count > 15);
    }

    [Fact]
    public void The_held_ball_of_the_kickers_index_pops_up_to_its_authored_size_alone_and_the_launcher_hides_all_at_start()
    {
        SceneObject[] held = Enumerable.Range(0, 3).Select(i => new SceneObject($"Held {i}", _launcher.Transform)).ToArray();
        held[1].Transform.LocalScale = new Vector3(0.4f);
        _launcher.fakeFootball = held;
        _launcher.SetFootballIndex(1);
        // Asked before the launcher's first frame: no fault, and the start then hides every held ball.
        _launcher.EnableFakeFootball();
        _harness.Step();
        Assert.All(held, ball => Assert.False(ball.ActiveSelf));

        _launcher.EnableFakeFootball();

        Assert.Equal(Vector3.Zero, held[1].Transform.LocalScale);
        _harness.RunFor(0.3f);
        Assert.Equal(new Vector3(0.4f), held[1].Transform.LocalScale);
        Assert.True(held[1].ActiveSelf);
        Assert.False(held[0].ActiveSelf || held[2].ActiveSelf);

        _launcher.SetFootballIndex(3);
        _launcher.EnableFakeFootball();
        _launcher.DisableFakeFootball();
        Assert.All(held, ball => Assert.False(ball.ActiveSelf));
    }
}
