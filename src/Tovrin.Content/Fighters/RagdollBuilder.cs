using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Fighters;

/// <summary>
/// Builds the sports player of primitives as a ragdoll in a kit colour: eleven limbs (head, torso, pelvis, upper and
/// lower arms and legs), each a rigid body with a capsule or box collider, joined by ball-and-socket joints whose
/// swing and twist limits bend the way a body does. It stands on its origin facing +Z, with the player's
/// proportions, so it can replace a fighter where it stands.
/// </summary>
public static class RagdollBuilder
{
    /// <summary>How many limbs a ragdoll has.</summary>
    public const int LimbCount = 11;

    private const float HipHeight = 0.62f;
    private const float ShoulderHeight = 1.22f;
    private const float ArmX = 0.4f;
    private const float LegX = 0.15f;
    private const float UpperArm = 0.28f;
    private const float LowerArm = 0.28f;
    private const float UpperLeg = 0.3f;
    private const float LowerLeg = 0.28f;

    /// <summary>A template that builds a fresh ragdoll in <paramref name="kit"/> each time.</summary>
    public static Template Template(string name, Color kit) => new(name, () => Build(name, kit));

    public static SceneObject Build(string name, Color kit)
    {
        var root = new SceneObject(name);
        Transform t = root.Transform;

        RigidBody pelvis = Limb(t, "Pelvis", new Vector3(0f, HipHeight, 0f), 10f);
        BoxCollider hips = pelvis.SceneObject.AddComponent<BoxCollider>();
        hips.Size = new Vector3(0.5f, 0.26f, 0.34f);
        hips.Center = new Vector3(0f, 0.02f, 0f);
        Shapes.Add(pelvis.Transform, "Shorts", PrimitiveShape.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0.56f, 0.3f, 0.4f), Palette.Shorts, blobShadow: true);

        RigidBody torso = Limb(t, "Torso", new Vector3(0f, HipHeight + 0.05f, 0f), 14f);
        BoxCollider chest = torso.SceneObject.AddComponent<BoxCollider>();
        chest.Size = new Vector3(0.56f, 0.6f, 0.36f);
        chest.Center = new Vector3(0f, 0.33f, 0f);
        Shapes.Add(torso.Transform, "Shirt", PrimitiveShape.Cube, new Vector3(0f, 0.33f, 0f), new Vector3(0.6f, 0.6f, 0.4f), kit);
        Join(torso, pelvis, Vector3.UnitY, swing: 30f, twist: 25f);

        RigidBody head = Limb(t, "Head", new Vector3(0f, HipHeight + 0.75f, 0f), 5f);
        SphereCollider skull = head.SceneObject.AddComponent<SphereCollider>();
        skull.Radius = 0.23f;
        skull.Center = new Vector3(0f, 0.2f, 0f);
        Shapes.Add(head.Transform, "Face", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.46f, 0.46f, 0.46f), Palette.Skin);
        Shapes.Add(head.Transform, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 0.31f, -0.04f), new Vector3(0.48f, 0.3f, 0.46f), Palette.Hair);
        Shapes.Add(head.Transform, "Eye L", PrimitiveShape.Sphere, new Vector3(-0.09f, 0.22f, 0.2f), new Vector3(0.07f, 0.09f, 0.05f), Palette.Shorts);
        Shapes.Add(head.Transform, "Eye R", PrimitiveShape.Sphere, new Vector3(0.09f, 0.22f, 0.2f), new Vector3(0.07f, 0.09f, 0.05f), Palette.Shorts);
        Join(head, torso, Vector3.UnitY, swing: 40f, twist: 45f);

        foreach (float side in new[] { -1f, 1f })
        {
            string suffix = side < 0f ? "L" : "R";
            RigidBody upperArm = Segment(t, $"Upper Arm {suffix}", new Vector3(side * ArmX, ShoulderHeight, 0f), UpperArm, 0.16f, 2.5f, kit);
            Join(upperArm, torso, -Vector3.UnitY, swing: 80f, twist: 45f);
            RigidBody lowerArm = Segment(t, $"Lower Arm {suffix}", new Vector3(side * ArmX, ShoulderHeight - UpperArm, 0f), LowerArm, 0.14f, 2f, Palette.Skin);
            Shapes.Add(lowerArm.Transform, "Hand", PrimitiveShape.Sphere, new Vector3(0f, -LowerArm, 0f), new Vector3(0.15f, 0.15f, 0.15f), Palette.Skin);
            Join(lowerArm, upperArm, -Vector3.UnitY, swing: 70f, twist: 10f);

            RigidBody upperLeg = Segment(t, $"Upper Leg {suffix}", new Vector3(side * LegX, HipHeight - 0.05f, 0f), UpperLeg, 0.2f, 7f, Palette.Skin);
            Join(upperLeg, pelvis, -Vector3.UnitY, swing: 60f, twist: 20f);
            RigidBody lowerLeg = Segment(t, $"Lower Leg {suffix}", new Vector3(side * LegX, HipHeight - 0.05f - UpperLeg, 0f), LowerLeg, 0.17f, 4f, Palette.Skin);
            Shapes.Add(lowerLeg.Transform, "Shoe", PrimitiveShape.Sphere, new Vector3(0f, -LowerLeg + 0.03f, 0.06f), new Vector3(0.22f, 0.13f, 0.32f), Palette.White);
            Join(lowerLeg, upperLeg, -Vector3.UnitY, swing: 60f, twist: 5f);
        }

        root.AddComponent<Ragdoll>();
        return root;
    }

    private static RigidBody Limb(Transform root, string name, Vector3 pivot, float mass)
    {
        var limb = new SceneObject(name, root);
        limb.Transform.LocalPosition = pivot;
        RigidBody body = limb.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Drag = 0.05f;
        // Limbs lose their spin quickly, so a fallen figure lies still instead of twitching.
        body.AngularDrag = 0.8f;
        body.Bounciness = 0.1f;
        body.Friction = 0.8f;
        return body;
    }

    // A limb hanging down from its pivot: a capsule of the given length and thickness.
    private static RigidBody Segment(Transform root, string name, Vector3 pivot, float length, float thickness, float mass, Color color)
    {
        RigidBody body = Limb(root, name, pivot, mass);
        CapsuleCollider capsule = body.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = thickness / 2f;
        capsule.Height = length + thickness;
        capsule.Center = new Vector3(0f, -length / 2f, 0f);
        Shapes.Add(body.Transform, name, PrimitiveShape.Capsule, new Vector3(0f, -length / 2f, 0f), new Vector3(thickness, (length + thickness) / 2f, thickness), color);
        return body;
    }

    private static void Join(RigidBody limb, RigidBody parent, Vector3 along, float swing, float twist)
    {
        BallSocketJoint joint = limb.SceneObject.AddComponent<BallSocketJoint>();
        joint.ConnectedBody = parent;
        joint.Axis = along;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -twist;
        joint.HighTwistLimit = twist;
    }
}
