using System.Numerics;
using Zorvan.Engine.Mathematics;
using Camera = Zorvan.Engine.Rendering.Camera;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// The engine camera's view and projection for OpenGL. The engine's world is left-handed (+Z forward), so the
/// projection maps view +Z to depth instead of -Z; x right and y up carry over unchanged, and nothing is mirrored.
/// Matrices are built for row vectors (System.Numerics) and transposed for Raylib, which takes column-vector form.
/// </summary>
internal static class ViewMatrices
{
    public static Matrix4x4 View(Camera camera)
    {
        Matrix4x4 cameraToWorld = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
            * Matrix4x4.CreateTranslation(camera.Transform.Position);
        Matrix4x4.Invert(cameraToWorld, out Matrix4x4 worldToCamera);
        return worldToCamera;
    }

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float f = 1f / MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * Rotations.DegToRad);
        float n = camera.nearClip;
        float far = camera.farClip;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + n) / (far - n), 1f,
            0f, 0f, -2f * far * n / (far - n), 0f);
    }

    /// <summary>A row-vector matrix in the column-vector form Raylib expects.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
