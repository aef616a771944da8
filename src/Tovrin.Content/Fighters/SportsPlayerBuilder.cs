using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Fighters;

/// <summary>
/// Builds a chunky sports player from primitives on jointed pivots, standing on its origin and facing +Z. The
/// player's side wears a round shirt with a stripe, blue shorts and a gold ball marker overhead; enemies wear a
/// square-cut shirt with shoulder spikes, red shorts and a red pointed marker, so the sides read apart by cut as
/// well as colour while the shirt shows the level (<see cref="SportKit"/>).
/// </summary>
public static class SportsPlayerBuilder
{
    private const float HipHeight = 0.62f;

    public static SceneObject Build(string name, FighterTeam team)
    {
        var root = new SceneObject(name);
        PlayerRig rig = root.AddComponent<PlayerRig>();
        Color shirt = AgentTiers.Of(1).Kit;
        Color side = team == FighterTeam.Player ? Palette.TeamBlue : Palette.TeamRed;

        Transform figure = Joint(root.Transform, "Figure", Vector3.Zero);
        Transform pelvis = Joint(figure, "Pelvis", new Vector3(0f, HipHeight, 0f));
        Shapes.Add(pelvis, "Shorts", PrimitiveShape.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0.56f, 0.3f, 0.4f), side, blobShadow: true);

        rig.legLeft = Leg(pelvis, "Leg L", -0.15f);
        rig.legRight = Leg(pelvis, "Leg R", 0.15f);

        Transform torso = Joint(pelvis, "Torso", new Vector3(0f, 0.05f, 0f));
        rig.torso = torso;
        if (team == FighterTeam.Player)
        {
            Shapes.Add(torso, "Shirt", PrimitiveShape.Capsule, new Vector3(0f, 0.33f, 0f), new Vector3(0.6f, 0.3f, 0.44f), shirt);
            Shapes.Add(torso, "Stripe", PrimitiveShape.Cube, new Vector3(0f, 0.33f, 0.2f), new Vector3(0.14f, 0.5f, 0.08f), Palette.White);
        }
        else
        {
            Shapes.Add(torso, "Shirt", PrimitiveShape.Cube, new Vector3(0f, 0.33f, 0f), new Vector3(0.64f, 0.6f, 0.42f), shirt);
            Shapes.Add(torso, "Spike L", PrimitiveShape.Cone, new Vector3(-0.3f, 0.7f, 0f), new Vector3(0.16f, 0.22f, 0.16f), side);
            Shapes.Add(torso, "Spike R", PrimitiveShape.Cone, new Vector3(0.3f, 0.7f, 0f), new Vector3(0.16f, 0.22f, 0.16f), side);
        }

        rig.armLeft = Arm(torso, "Arm L", -0.4f);
        rig.armRight = Arm(torso, "Arm R", 0.4f);

        Transform head = Joint(torso, "Head", new Vector3(0f, 0.7f, 0f));
        rig.head = head;
        Shapes.Add(head, "Face", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.46f, 0.46f, 0.46f), Palette.Skin);
        Shapes.Add(head, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 0.31f, -0.04f), new Vector3(0.48f, 0.3f, 0.46f), Palette.Hair);
        Shapes.Add(head, "Eye L", PrimitiveShape.Sphere, new Vector3(-0.09f, 0.22f, 0.2f), new Vector3(0.07f, 0.09f, 0.05f), Palette.Shorts);
        Shapes.Add(head, "Eye R", PrimitiveShape.Sphere, new Vector3(0.09f, 0.22f, 0.2f), new Vector3(0.07f, 0.09f, 0.05f), Palette.Shorts);

        // The side marker floats over the head and stays upright with the agent, not with the pose.
        if (team == FighterTeam.Player)
        {
            Shapes.Add(root.Transform, "Marker", PrimitiveShape.Sphere, new Vector3(0f, 2.05f, 0f), new Vector3(0.22f, 0.22f, 0.22f), Palette.Sun);
        }
        else
        {
            Shapes.Add(root.Transform, "Marker", PrimitiveShape.Cone, new Vector3(0f, 2.1f, 0f), new Vector3(0.26f, 0.28f, 0.26f), side)
                .Transform.LocalRotation = Rotations.Euler(180f, 0f, 0f);
        }

        rig.figure = figure;
        return root;
    }

    private static Transform Joint(Transform parent, string name, Vector3 localPosition)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = localPosition;
        return joint.Transform;
    }

    private static Transform Leg(Transform pelvis, string name, float x)
    {
        Transform hip = Joint(pelvis, name, new Vector3(x, -0.05f, 0f));
        Shapes.Add(hip, "Thigh", PrimitiveShape.Capsule, new Vector3(0f, -0.25f, 0f), new Vector3(0.2f, 0.16f, 0.2f), Palette.Skin);
        Shapes.Add(hip, "Shoe", PrimitiveShape.Sphere, new Vector3(0f, -0.52f, 0.06f), new Vector3(0.22f, 0.13f, 0.32f), Palette.White);
        return hip;
    }

    private static Transform Arm(Transform torso, string name, float x)
    {
        Transform shoulder = Joint(torso, name, new Vector3(x, 0.55f, 0f));
        Shapes.Add(shoulder, "Upper Arm", PrimitiveShape.Capsule, new Vector3(0f, -0.24f, 0f), new Vector3(0.16f, 0.2f, 0.16f), Palette.Skin);
        Shapes.Add(shoulder, "Hand", PrimitiveShape.Sphere, new Vector3(0f, -0.48f, 0f), new Vector3(0.15f, 0.15f, 0.15f), Palette.Skin);
        return shoulder;
    }
}
