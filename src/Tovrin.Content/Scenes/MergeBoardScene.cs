using Tovrin.Content.Merge;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Sports = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.Sports;

namespace Tovrin.Content.Scenes;

/// <summary>The merge phase on its own, football: the board, its camera and screen under a sunny light.</summary>
public static class MergeBoardScene
{
    public const string Name = "Merge Board";

    public static void Build() => Build(Sports.Football);

    /// <summary>The merge phase of a level of <paramref name="sport"/>; level scenes call this for their board.</summary>
    public static void Build(Sports sport)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
        DirectionalLight light = sun.AddComponent<DirectionalLight>();
        light.intensity = 0.65f;
        light.shadowStrength = 0.5f;
        Building.Shapes.Add(null, "Ground", PrimitiveShape.Plane, new System.Numerics.Vector3(0f, -0.2f, 8f),
            new System.Numerics.Vector3(20f, 1f, 20f), Building.Palette.Grass);
        MergeScreen.Build(MergeBoard.Build(sport));
    }
}
