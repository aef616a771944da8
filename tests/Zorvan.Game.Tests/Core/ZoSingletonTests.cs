/*
 * Checks the two singleton bases: ZoSingleton, where the newest instance wins and none may exist,
 * and ZoPersistentSingleton, where the first instance stays, outlives scene loads and is created
 * on demand. The constructor registers two scenes that each hold one manager of both kinds, plus
 * an empty one. Tests load scenes, step frames where destruction or loading needs them, and
 * compare Instance.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Scenes;
using Zorvan.Game.Core;

namespace Zorvan.Game.Tests.Core;

public sealed class ZoSingletonTests : IDisposable
{
    private readonly HeadlessHarness _harness;

    public ZoSingletonTests()
    {
        _harness = HeadlessHarness.Start(scenes =>
        {
            scenes.Register("Level 1", () => Build("level 1"));
            scenes.Register("Level 2", () => Build("level 2"));
            // Holds neither manager, so a test can see what Instance does when there is nothing to
            // find.
            scenes.Register("Empty", () => { });
        });
    }

    public void Dispose() => _harness.Dispose();

    private static void Build(string label)
    {
        new SceneObject("level manager " + label).AddComponent<TestLevelManager>();
        // The label records which scene built the copy, so a test can tell the survivor from the
        // duplicate.
        new SceneObject("persistent " + label).AddComponent<TestPersistentManager>().Label = label;
    }

    [Fact]
    public void A_second_persistent_copy_is_destroyed_on_its_first_frame_and_the_first_stays()
    {
        _harness.LoadScene("Level 1");
        TestPersistentManager first = TestPersistentManager.Instance;
        _harness.Step();

        SceneLoader.Load("Level 2");
        // The second copy goes only on its first frame, so frames must pass before the count of
        // one below can hold.
        _harness.Step(3);

        Assert.Same(first, TestPersistentManager.Instance);
        Assert.Equal("level 1", first.Label);
        Assert.True(first.IsAlive);
        Assert.Single(SceneObject.FindAll<TestPersistentManager>());
    }

    [Fact]
    public void A_missing_persistent_manager_is_created_under_its_type_name_and_survives_loads()
    {
        _harness.LoadScene("Empty");

        TestPersistentManager created = TestPersistentManager.Instance;
        // Loading a scene again would remove an ordinary object, so being alive afterwards shows
        // that the created manager persists.
        SceneLoader.Load("Empty");
        _harness.Step(2);

        // FullName includes the namespace and, for a nested type, the outer class joined with a
        // plus sign.
        Assert.Equal("AutoCreated_" + typeof(TestPersistentManager).FullName, created.SceneObject.Name);
        Assert.True(created.IsAlive);
        Assert.Same(created, TestPersistentManager.Instance);
    }

    [Fact]
    public void A_persistent_manager_found_under_a_parent_is_moved_to_the_root()
    {
        _harness.LoadScene("Empty");
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.SetActive(false);
        TestPersistentManager manager = child.AddComponent<TestPersistentManager>();
        child.SetActive(true);

        Assert.Same(manager, TestPersistentManager.Instance);
        // A null parent means the object now sits at the root, so it no longer depends on the life
        // of "parent".
        Assert.Null(manager.Transform.Parent);
    }

    [Fact]
    public void The_level_manager_of_the_newest_scene_wins_and_none_is_found_between_scenes()
    {
        _harness.LoadScene("Level 1");
        TestLevelManager old = TestLevelManager.Instance!;

        _harness.LoadScene("Empty");
        // Unlike the persistent kind, a level manager is not created on demand, so callers must
        // expect null here.
        Assert.Null(TestLevelManager.Instance);

        _harness.LoadScene("Level 2");
        TestLevelManager current = TestLevelManager.Instance!;
        Assert.NotSame(old, current);
        Assert.Equal("level manager level 2", current.Name);
    }

    [Fact]
    public void A_later_level_manager_replaces_the_registered_one()
    {
        _harness.LoadScene("Level 1");
        TestLevelManager first = TestLevelManager.Instance!;

        TestLevelManager second = new SceneObject("second").AddComponent<TestLevelManager>();

        // No frame is stepped in between: the later component takes over as soon as it is added.
        Assert.NotSame(first, second);
        Assert.Same(second, TestLevelManager.Instance);
    }

    private sealed class TestLevelManager : ZoSingleton<TestLevelManager>
    {
    }

    private sealed class TestPersistentManager : ZoPersistentSingleton<TestPersistentManager>
    {
        public string Label = string.Empty;
    }
}
