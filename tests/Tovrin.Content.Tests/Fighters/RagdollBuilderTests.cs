/*
 * Checks the ragdoll made by RagdollBuilder, both as a physics body and in its colours. The main
 * test throws one, steps it at 0.02 seconds a frame until it sleeps, and records the extremes on
 * the way, since a joint that opens only briefly would not show in the final pose. Height,
 * distance and resting place are then judged from those records and the end state. The other test
 * needs no simulation and only reads the materials of a built ragdoll.
 */
using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Tests.Fighters;

public sealed class RagdollBuilderTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_ragdoll_thrown_with_a_velocity_flies_falls_keeps_its_joints_together_and_sleeps()
    {
        SceneObject root = SceneObject.Instantiate(RagdollBuilder.Template("Enemy Ragdoll", Palette.TeamRed), new Vector3(0, 0.3f, 0), Quaternion.Identity);
        Ragdoll ragdoll = root.GetComponent<Ragdoll>()!;
        List<BallSocketJoint> joints = root.GetComponentsInChildren<BallSocketJoint>();
        Assert.Equal(RagdollBuilder.LimbCount, ragdoll.Bodies.Count);
        // One joint fewer than limbs is what it takes to link them all into one body without a
        // loop.
        Assert.Equal(RagdollBuilder.LimbCount - 1, joints.Count);

        ragdoll.SetVelocity(new Vector3(0, 3, 6));
        float widestGap = 0f;
        float highest = 0f;
        float seconds = 0f;
        // The 8 second limit ends the loop if the ragdoll never sleeps. The first check after the
        // loop tells the two endings apart.
        while (!ragdoll.IsSleeping && seconds < 8f)
        {
            _harness.Step();
            seconds += _harness.FrameTime;
            highest = MathF.Max(highest, ragdoll.Bodies[0].Transform.Position.Y);
            foreach (BallSocketJoint joint in joints)
            {
                // Both anchors are taken to world space, where they should be the same point.
                // Their distance is how far the joint has come apart.
                Vector3 own = joint.Transform.TransformPoint(joint.Anchor);
                Vector3 connected = joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor);
                widestGap = MathF.Max(widestGap, Vector3.Distance(own, connected));
            }
        }

        Assert.True(ragdoll.IsSleeping, $"still moving after {seconds} s");
        // Stricter than the loop limit, so a ragdoll that sleeps only after 6 to 8 seconds still
        // fails.
        Assert.True(seconds < 6f, $"took {seconds} s to settle");
        Assert.True(highest > 0.9f, "the throw should lift it");
        Assert.True(widestGap < 0.02f, $"joints opened by {widestGap} m");
        Vector3 pelvis = ragdoll.Bodies[0].Transform.Position;
        Assert.True(pelvis.Z > 1.5f, $"it should be carried forward, lies at {pelvis}");
        Assert.InRange(pelvis.Y, 0.05f, 0.4f);
        foreach (RigidBody limb in ragdoll.Bodies)
        {
            // Allows 0.02 below the ground, as resting contacts may sink in slightly.
            Assert.True(limb.Transform.Position.Y > -0.02f, $"{limb.Name} sank to {limb.Transform.Position}");
        }
    }

    [Fact]
    public void The_kit_colour_dresses_the_shirt_and_the_upper_arms()
    {
        SceneObject root = RagdollBuilder.Build("Ragdoll", Palette.Mint);

        List<PrimitiveRenderer> kit = root.GetComponentsInChildren<PrimitiveRenderer>()
            .Where(r => r.Material.baseColor == Palette.Mint).ToList();

        // Comparing the full sorted list also fails if the kit colour reaches any other part.
        Assert.Equal(new[] { "Shirt", "Upper Arm L", "Upper Arm R" }, kit.Select(r => r.Name).Order());
    }
}
