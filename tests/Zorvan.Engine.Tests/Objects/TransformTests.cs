/*
 * Pins down the geometry and the hierarchy rules of Transform: how local values combine with a
 * parent's pose, what reparenting preserves, how looking at a point maps to Euler angles, and how
 * siblings are ordered. Scene objects are built directly under a running harness and read back
 * without stepping a frame, so results must be right as soon as a setter returns. Vector results
 * go through AssertClose, since rotations leave small float errors.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void World_pose_composes_parent_rotation_scale_and_position()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local offset (0,0,1) is scaled to (0,0,2), turned by the 90 degree yaw to (2,0,0),
        // then shifted by the parent's (10,0,0) to give (12,0,0).
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        AssertClose(Vector3.UnitX, child.Transform.Forward);
        AssertClose(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        // Directions take only the rotation: with the scale of 2 applied, the length would be 2
        // and not 1.
        AssertClose(Vector3.UnitX, parent.Transform.TransformDirection(Vector3.UnitZ));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(0, 5, 0);
        var child = new SceneObject("Child");
        child.Transform.Position = new Vector3(1, 1, 1);

        child.Transform.SetParent(parent.Transform);
        AssertClose(new Vector3(1, 1, 1), child.Transform.Position);
        // The world position stays at y = 1 under a parent at y = 5, so the local y becomes 1 - 5
        // = -4.
        AssertClose(new Vector3(1, -4, 1), child.Transform.LocalPosition);

        // Without keepWorld the local values are carried over unchanged, and for a root they are
        // the world values.
        child.Transform.SetParent(null, keepWorld: false);
        AssertClose(new Vector3(1, -4, 1), child.Transform.Position);
    }

    /// <summary>
    /// Angles are expected in degrees from 0 up, so facing -X reads 270 and not -90. A positive
    /// pitch looks down: (0,-1,1) gives 45.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 0, 0)]
    [InlineData(1, 0, 0, 0, 90, 0)]
    [InlineData(-1, 0, 0, 0, 270, 0)]
    [InlineData(0, 0, -1, 0, 180, 0)]
    [InlineData(0, -1, 1, 45, 0, 0)]
    public void Look_at_turns_forward_to_the_point(float x, float y, float z, float ex, float ey, float ez)
    {
        // The object stays at the origin, so the target point, once normalized, is also the
        // expected forward direction.
        var obj = new SceneObject("Looker");

        obj.Transform.LookAt(new Vector3(x, y, z));

        Vector3 euler = obj.Transform.EulerAngles;
        Assert.Equal(ex, euler.X, 2);
        Assert.Equal(ey, euler.Y, 2);
        Assert.Equal(ez, euler.Z, 2);
        AssertClose(Vector3.Normalize(new Vector3(x, y, z)), obj.Transform.Forward);
    }

    /// <summary>
    /// The index is the child's place after the move: A to 2 gives B C A D. Out-of-range values are
    /// clamped, so 99 means last and -5 means first, and B to 1 changes nothing.
    /// </summary>
    [Theory]
    [InlineData("C", 0, "C A B D")]
    [InlineData("A", 2, "B C A D")]
    [InlineData("B", 99, "A C D B")]
    [InlineData("D", -5, "D A B C")]
    [InlineData("B", 1, "A B C D")]
    public void Setting_a_sibling_index_moves_only_that_child(string moved, int index, string expected)
    {
        var parent = new SceneObject("Parent");
        foreach (string name in new[] { "A", "B", "C", "D" })
        {
            new SceneObject(name, parent.Transform);
        }
        Transform child = parent.Transform.Find(moved)!;

        child.SetSiblingIndex(index);

        Assert.Equal(expected, string.Join(' ', parent.Transform.Children.Select(c => c.SceneObject.Name)));
        Assert.Equal(expected.Split(' ').ToList().IndexOf(moved), child.GetSiblingIndex());
    }

    [Fact]
    public void First_and_last_sibling_move_a_child_to_either_end_and_a_root_stays_put()
    {
        var parent = new SceneObject("Parent");
        Transform a = new SceneObject("A", parent.Transform).Transform;
        Transform b = new SceneObject("B", parent.Transform).Transform;
        Transform c = new SceneObject("C", parent.Transform).Transform;

        a.SetAsLastSibling();
        Assert.Equal(new[] { b, c, a }, parent.Transform.Children);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, b, a }, parent.Transform.Children);
        // A root has no parent list to move within, so the request is ignored and its index
        // remains 0.
        parent.Transform.SetSiblingIndex(3);
        Assert.Equal(0, parent.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Deactivating_a_parent_hides_children_from_the_hierarchy()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform);

        parent.SetActive(false);

        // The child's own flag is untouched; only the combined state, which includes its
        // ancestors, turns false.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
