/*
 * Checks what a spawner creates from its templates and what ancestry the spawned object records.
 * Spawning runs a template's factory and leaves a ZoSpawnedObject marker on the result, which
 * names the direct spawner and lists the chain of spawners above it. The tests read that marker
 * back, along with the placement, the callback and the log line for a spawner that has nothing to
 * spawn.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Spawners;

namespace Zorvan.Game.Tests.Merge.Spawners;

public sealed class ZoSpawnerFrameworkTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Can be shared by the tests because it holds a factory and no scene object: the object is
    /// built when the factory runs.
    /// </summary>
    private static readonly Template _plain = new("Plain", () => new SceneObject("Plain"));

    private static ZoSpawnableObject Spawnable(string name, params Template[] templates)
    {
        var obj = new SceneObject(name);
        ZoSpawnableObject spawnable = obj.AddComponent<ZoSpawnableObject>();
        spawnable.templatesToSpawn = templates;
        return spawnable;
    }

    /// <summary>
    /// The plain template has no marker, so the one found here was added by the spawn. The board
    /// was not spawned itself, which is why Parents holds the board alone.
    /// </summary>
    [Fact]
    public void A_board_agent_spawns_its_first_template_at_the_spawn_point_and_is_recorded_as_spawner()
    {
        ZoSpawnableObject board = Spawnable("Board agent", _plain);
        var at = new SceneObject("Spawn at");
        at.Transform.Position = new Vector3(2, 0, 7);
        at.Transform.Rotation = Rotations.Euler(0, 180, 0);
        board.spawnAt = at.Transform;
        int onSpawnCalls = 0;
        board.AddOnSpawn(() => onSpawnCalls++);

        SceneObject? spawned = board.Spawn();

        Assert.NotNull(spawned);
        Assert.Equal("Plain", spawned.Name);
        Assert.Equal(new Vector3(2, 0, 7), spawned.Transform.Position);
        Assert.Equal(at.Transform.Rotation, spawned.Transform.Rotation);
        ZoSpawnedObject marker = spawned.GetComponent<ZoSpawnedObject>()!;
        Assert.Same(board.SceneObject, marker.SpawnedBy);
        Assert.Equal(new[] { board.SceneObject }, marker.Parents);
        Assert.Equal(1, onSpawnCalls);
    }

    /// <summary>
    /// A spawns B and B spawns C, so C's list is [A, B]: the direct spawner is the last entry and
    /// the root parent the first. B's template carries its own spawner component, which lets the
    /// chain go on.
    /// </summary>
    [Fact]
    public void A_spawn_chain_lists_every_spawner_oldest_first()
    {
        Template spawnsC = new("B", () =>
        {
            var b = new SceneObject("B");
            b.AddComponent<ZoSpawnableObject>().templatesToSpawn = [_plain];
            return b;
        });
        ZoSpawnableObject a = Spawnable("A", spawnsC);

        SceneObject b = a.Spawn()!;
        SceneObject c = b.GetComponent<ZoSpawnableObject>()!.Spawn()!;

        ZoSpawnedObject marker = c.GetComponent<ZoSpawnedObject>()!;
        Assert.Equal(new[] { a.SceneObject, b }, marker.Parents);
        Assert.Same(b, marker.SpawnedBy);
        Assert.Same(a.SceneObject, marker.GetRootParent());
    }

    /// <summary>
    /// Index 2 would select Third and the third argument would name Stranger as spawner, yet the
    /// first template and the board itself are expected.
    /// </summary>
    [Fact]
    public void The_positioned_spawn_ignores_the_given_index_and_spawner()
    {
        Template second = new("Second", () => new SceneObject("Second"));
        Template third = new("Third", () => new SceneObject("Third"));
        ZoSpawnableObject board = Spawnable("Board agent", _plain, second, third);
        var stranger = new SceneObject("Stranger");

        SceneObject spawned = board.Spawn(Vector3.One, Quaternion.Identity, stranger, 2)!;

        Assert.Equal("Plain", spawned.Name);
        Assert.Same(board.SceneObject, spawned.GetComponent<ZoSpawnedObject>()!.SpawnedBy);
    }

    /// <summary>
    /// The existing marker is reused and filled in: a second one would break the single count, and
    /// an untouched one would lack the spawner.
    /// </summary>
    [Fact]
    public void A_template_that_already_carries_the_marker_keeps_its_own()
    {
        Template marked = new("Marked", () =>
        {
            var obj = new SceneObject("Marked");
            obj.AddComponent<ZoSpawnedObject>();
            return obj;
        });
        ZoSpawnableObject board = Spawnable("Board agent", marked);

        SceneObject spawned = board.Spawn()!;

        Assert.Single(spawned.GetComponents<ZoSpawnedObject>());
        Assert.Same(board.SceneObject, spawned.GetComponent<ZoSpawnedObject>()!.SpawnedBy);
    }

    /// <summary>
    /// Passing no templates gives an empty array, not null; the spawn then returns null and does
    /// not throw.
    /// </summary>
    [Fact]
    public void A_spawner_without_templates_spawns_nothing_and_logs_it()
    {
        ZoSpawnableObject board = Spawnable("Empty spawner");

        Assert.Null(board.Spawn());
        Assert.Contains(_harness.LogLines, l => l.Contains("no template", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_that_was_never_spawned_has_no_root_parent()
    {
        ZoSpawnedObject marker = new SceneObject("Loose").AddComponent<ZoSpawnedObject>();

        Assert.Null(marker.GetRootParent());
        Assert.Empty(marker.Parents);
    }
}
