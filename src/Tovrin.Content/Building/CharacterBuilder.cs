using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Building;

/// <summary>Builds a chunky sports player out of primitives, standing on its origin and facing +Z.</summary>
public static class CharacterBuilder
{
    public static SceneObject Build(string name, Color shirt, Vector3 position, float yawDegrees)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);
        Transform t = root.Transform;

        Shapes.Add(t, "Leg L", PrimitiveShape.Capsule, new Vector3(-0.17f, 0.32f, 0f), new Vector3(0.22f, 0.17f, 0.22f), Palette.Shorts);
        Shapes.Add(t, "Leg R", PrimitiveShape.Capsule, new Vector3(0.17f, 0.32f, 0f), new Vector3(0.22f, 0.17f, 0.22f), Palette.Shorts);
        Shapes.Add(t, "Shoe L", PrimitiveShape.Sphere, new Vector3(-0.17f, 0.08f, 0.06f), new Vector3(0.24f, 0.14f, 0.34f), Palette.White);
        Shapes.Add(t, "Shoe R", PrimitiveShape.Sphere, new Vector3(0.17f, 0.08f, 0.06f), new Vector3(0.24f, 0.14f, 0.34f), Palette.White);
        Shapes.Add(t, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.92f, 0f), new Vector3(0.62f, 0.36f, 0.48f), shirt, blobShadow: true);
        Shapes.Add(t, "Arm L", PrimitiveShape.Capsule, new Vector3(-0.42f, 0.92f, 0f), new Vector3(0.18f, 0.26f, 0.18f), Palette.Skin)
            .Transform.LocalRotation = Rotations.Euler(0f, 0f, -14f);
        Shapes.Add(t, "Arm R", PrimitiveShape.Capsule, new Vector3(0.42f, 0.92f, 0f), new Vector3(0.18f, 0.26f, 0.18f), Palette.Skin)
            .Transform.LocalRotation = Rotations.Euler(0f, 0f, 14f);
        Shapes.Add(t, "Head", PrimitiveShape.Sphere, new Vector3(0f, 1.55f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Skin);
        Shapes.Add(t, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 1.67f, -0.04f), new Vector3(0.52f, 0.34f, 0.5f), Palette.Hair);
        Shapes.Add(t, "Eye L", PrimitiveShape.Sphere, new Vector3(-0.1f, 1.58f, 0.22f), new Vector3(0.07f, 0.09f, 0.05f), Palette.Shorts);
        Shapes.Add(t, "Eye R", PrimitiveShape.Sphere, new Vector3(0.1f, 1.58f, 0.22f), new Vector3(0.07f, 0.09f, 0.05f), Palette.Shorts);
        return root;
    }
}
