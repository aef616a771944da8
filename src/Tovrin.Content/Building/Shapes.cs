using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Building;

/// <summary>Shorthand for building props and characters out of primitive renderers.</summary>
public static class Shapes
{
    /// <summary>A child object (or a root when <paramref name="parent"/> is null) drawing one primitive in one colour.</summary>
    public static PrimitiveRenderer Add(
        Transform? parent,
        string name,
        PrimitiveShape shape,
        Vector3 localPosition,
        Vector3 localScale,
        Color color,
        bool blobShadow = false)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = localScale;
        PrimitiveRenderer renderer = obj.AddComponent<PrimitiveRenderer>();
        renderer.shape = shape;
        renderer.Material = new Material(name, color);
        renderer.castsBlobShadow = blobShadow;
        return renderer;
    }
}
