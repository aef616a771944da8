using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// A perspective view from its object's transform, looking along the object's forward (+Z).
/// Screen points are in pixels of <see cref="EngineRun.ScreenSize"/>, origin at the top left, y downwards;
/// the z of a screen point is the depth in world units along the camera's forward.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Nearest drawn depth, in world units along the forward.</summary>
    public float nearClip = 0.3f;

    /// <summary>Farthest drawn depth, in world units along the forward.</summary>
    public float farClip = 1000f;

    /// <summary>Colour the view is cleared to where nothing is drawn.</summary>
    public Color backgroundColor = Color.FromBytes(49, 77, 121);

    /// <summary>The enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera, else null.</summary>
    public static Camera? Main =>
        EngineRun.Current.FindFirst<Camera>(static c => c.CompareTag(MainCameraTag)) ?? EngineRun.Current.FindFirst<Camera>();

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect
    {
        get
        {
            Vector2 size = EngineRun.Current.ScreenSize;
            return size.Y > 0f ? size.X / size.Y : 1f;
        }
    }

    /// <summary>World point to screen pixels; z is the depth in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 view = Transform.InverseTransformDirection(world - Transform.Position);
        Vector2 size = EngineRun.Current.ScreenSize;
        float halfHeight = HalfHeightAtUnitDepth;
        float depth = MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z;
        float ndcX = view.X / (depth * halfHeight * Aspect);
        float ndcY = view.Y / (depth * halfHeight);
        return new Vector3((ndcX + 1f) * 0.5f * size.X, (1f - ndcY) * 0.5f * size.Y, view.Z);
    }

    /// <summary>Screen pixels (x, y) at depth z in front of the camera back to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector2 size = EngineRun.Current.ScreenSize;
        float ndcX = size.X > 0f ? screen.X / size.X * 2f - 1f : 0f;
        float ndcY = size.Y > 0f ? 1f - screen.Y / size.Y * 2f : 0f;
        float halfHeight = HalfHeightAtUnitDepth;
        var view = new Vector3(ndcX * screen.Z * halfHeight * Aspect, ndcY * screen.Z * halfHeight, screen.Z);
        return Transform.Position + Transform.TransformDirection(view);
    }

    /// <summary>The ray from the near clip plane through a screen point, towards the far clip plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector3 near = ScreenToWorldPoint(new Vector3(screen, nearClip));
        Vector3 far = ScreenToWorldPoint(new Vector3(screen, farClip));
        return new Ray(near, far - near);
    }

    private float HalfHeightAtUnitDepth => MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * Rotations.DegToRad);
}
