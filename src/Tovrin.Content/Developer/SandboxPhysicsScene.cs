using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Developer;

/// <summary>
/// Developer scene for the rigid-body physics: basketballs thrown at a hoop bounce off its rim and backboard and roll
/// on the floor, a ball knocks over a stack of crates, and a standing ragdoll struck by a ball flies back and crumples.
/// The crates and the ragdoll are set up again every few seconds.
/// </summary>
public static class SandboxPhysicsScene
{
    public const string Name = "Sandbox Physics";

    /// <summary>Centre of the hoop's rim.</summary>
    public static readonly Vector3 RimCenter = new(-1.1f, 2.45f, 7.2f);

    public const float RimRadius = 0.3f;

    public static void Build()
    {
        Daylight.SkyCamera(fadeStart: 14f, fadeEnd: 48f);
        Daylight.Rig("Physics", new Vector3(0f, 6.4f, -7.4f), focus: new Vector3(0f, 1.2f, 4f));
        Daylight.Sun(52f, -35f, shadowStrength: 0.5f);
        Shapes.Add(null, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), new Vector3(16f, 1f, 16f), Palette.Grass);
        Shapes.Add(null, "Court", PrimitiveShape.Cube, new Vector3(0f, 0f, 4.2f), new Vector3(6.4f, 0.01f, 10f), Palette.Court);
        BuildHoop();
        new SceneObject("Physics Director").AddComponent<SandboxPhysicsDirector>();
    }

    private static void BuildHoop()
    {
        Vector3 pole = RimCenter + new Vector3(0f, 0f, 0.85f);
        Shapes.Add(null, "Pole", PrimitiveShape.Cylinder, new Vector3(pole.X, 1.5f, pole.Z), new Vector3(0.14f, 1.5f, 0.14f), Palette.Shorts, blobShadow: true);
        var board = new SceneObject("Backboard");
        board.Transform.Position = RimCenter + new Vector3(0f, 0.45f, 0.45f);
        board.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1f, 0.08f);
        Shapes.Add(board.Transform, "Board", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.6f, 1f, 0.08f), Palette.White);
        Shapes.Add(board.Transform, "Square", PrimitiveShape.Cube, new Vector3(0f, -0.1f, -0.05f), new Vector3(0.6f, 0.45f, 0.02f), Palette.TeamRed);
        // The rim is a ring of small solid beads, so a ball can clip it and bounce off in any direction.
        const int beads = 14;
        for (int i = 0; i < beads; i++)
        {
            float angle = i * MathF.Tau / beads;
            Vector3 at = RimCenter + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * RimRadius;
            PrimitiveRenderer bead = Shapes.Add(null, "Rim", PrimitiveShape.Sphere, at, new Vector3(0.07f), Palette.Ball);
            bead.SceneObject.AddComponent<SphereCollider>().Radius = 0.5f;
        }
    }
}
