/*
 * Tests ball-and-socket joints and the Ragdoll that gathers jointed bodies. The Arm helper builds
 * a kinematic shoulder with a limb hanging from it, and the tests kick, overlap, disable or launch
 * that pair. A joint is formed or released during a physics step, so the harness must step before
 * IsFormed or any joint behaviour is checked.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Zorvan.Engine.Tests.Physics;

public sealed class JointTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(30f)]
    [InlineData(70f)]
    public void A_limb_kicked_sideways_swings_no_further_than_its_cone_and_stays_on_its_socket(float swingLimit)
    {
        (RigidBody shoulder, RigidBody arm, BallSocketJoint joint) = Arm(swingLimit);
        _harness.Step();
        Assert.True(joint.IsFormed);

        // Pushing 0.6 below the socket, near the lower end of the limb, gives it spin and not just
        // sideways speed.
        arm.AddForceAtPosition(new Vector3(3, 0, 0), arm.Transform.Position + new Vector3(0, -0.6f, 0), ForceMode.Impulse);
        float widest = 0f;
        float widestGap = 0f;
        for (int i = 0; i < 100; i++)
        {
            _harness.Step();
            Vector3 hanging = arm.Transform.TransformDirection(-Vector3.UnitY);
            // The angle between the limb and straight down: at 30 degrees hanging.Y is about
            // -0.866, and the arccosine of 0.866 gives 30 again.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(-hanging.Y, -1f, 1f)) * 180f / MathF.PI);
            Vector3 own = arm.Transform.TransformPoint(joint.Anchor);
            // Both anchors are taken to world space, where they should coincide; their distance is
            // how far the socket has opened.
            widestGap = MathF.Max(widestGap, Vector3.Distance(own, shoulder.Transform.TransformPoint(joint.ConnectedAnchor)));
        }

        // The limit acts from the step that crosses it, so a fast swing passes it by a few degrees at most.
        Assert.InRange(widest, swingLimit - 10f, swingLimit + 6f);
        Assert.True(widestGap < 0.02f, $"the socket opened by {widestGap} m");
    }

    [Fact]
    public void Joined_bodies_that_overlap_neither_collide_nor_report_contacts_with_each_other()
    {
        (RigidBody shoulder, RigidBody arm, _) = Arm(45f);
        // A second collider on the shoulder that reaches into the arm.
        var pad = new SceneObject("Pad", shoulder.Transform);
        // Puts the pad's centre at y = 2.7 with a radius of 0.2, so it overlaps the top of the
        // arm, which starts at 2.8 and extends down.
        pad.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        pad.AddComponent<SphereCollider>().Radius = 0.2f;
        ContactRecorder armLog = arm.SceneObject.AddComponent<ContactRecorder>();
        Vector3 start = arm.Transform.Position;

        _harness.Step(30);

        Assert.Empty(armLog.Journal);
        // A collision with the pad would push the arm away, so staying in place shows that no
        // contact was resolved either.
        Assert.True(Vector3.Distance(start, arm.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_joint_whose_body_is_disabled_lets_go_and_holds_again_when_it_returns()
    {
        (_, RigidBody arm, BallSocketJoint joint) = Arm(45f);
        _harness.Step();

        arm.Enabled = false;
        // The joint notices the disabled body only while stepping, and likewise its return below.
        _harness.Step();
        Assert.False(joint.IsFormed);

        arm.Enabled = true;
        _harness.Step();
        Assert.True(joint.IsFormed);
    }

    [Fact]
    public void A_ragdoll_hands_one_velocity_to_every_limb_and_can_be_held_kinematic()
    {
        var root = new SceneObject("Figure");
        (RigidBody shoulder, RigidBody arm, _) = Arm(45f, root.Transform);
        // The helper makes the shoulder kinematic; it has to be dynamic here to take on the shared
        // velocity.
        shoulder.IsKinematic = false;
        shoulder.UseGravity = false;
        arm.UseGravity = false;
        Ragdoll ragdoll = root.AddComponent<Ragdoll>();
        // Bodies are listed in the order they were created under the root, shoulder first.
        Assert.Equal(new[] { shoulder, arm }, ragdoll.Bodies);
        _harness.Step();

        ragdoll.SetVelocity(new Vector3(0, 0, 5));
        _harness.Step();

        // Checked after a step, so the joint has had the chance to disturb the velocities and must
        // have left them nearly equal.
        Assert.All(ragdoll.Bodies, b => Assert.Equal(5f, b.Velocity.Z, 1));
        ragdoll.IsKinematic = true;
        Assert.True(ragdoll.IsKinematic);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic));
    }

    // A kinematic shoulder at head height with an arm hanging from a socket at its bottom.
    private static (RigidBody Shoulder, RigidBody Arm, BallSocketJoint Joint) Arm(float swingLimit, Transform? parent = null)
    {
        var shoulder = new SceneObject("Shoulder", parent);
        shoulder.Transform.Position = new Vector3(0, 3, 0);
        shoulder.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        RigidBody shoulderBody = shoulder.AddComponent<RigidBody>();
        shoulderBody.IsKinematic = true;

        var arm = new SceneObject("Arm", parent);
        // The shoulder box is 0.4 high and centred at y = 3, so its bottom face, where the socket
        // sits, is at 2.8.
        arm.Transform.Position = new Vector3(0, 2.8f, 0);
        CapsuleCollider capsule = arm.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.1f;
        capsule.Height = 0.8f;
        // Half the height below the origin, which puts the arm's origin at the capsule's top end,
        // and so at the socket.
        capsule.Center = new Vector3(0, -0.4f, 0);
        RigidBody armBody = arm.AddComponent<RigidBody>();
        // Removes damping so that a kicked arm is held back by the swing limit and not by drag.
        armBody.AngularDrag = 0f;
        BallSocketJoint joint = arm.AddComponent<BallSocketJoint>();
        joint.ConnectedBody = shoulderBody;
        // Points along the hanging limb, so the swing cone opens downward around its rest pose.
        joint.Axis = -Vector3.UnitY;
        joint.SwingLimit = swingLimit;
        return (shoulderBody, armBody, joint);
    }
}
