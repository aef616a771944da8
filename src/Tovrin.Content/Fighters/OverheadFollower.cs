using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;

namespace Tovrin.Content.Fighters;

/// <summary>
/// Keeps a screen element over a point in the world (a fighter's head) every frame, hiding it while the point is
/// behind the camera. The element's rectangle must be anchored to the canvas's bottom-left corner.
/// </summary>
public sealed class OverheadFollower : Component
{
    public Transform? target;

    /// <summary>World offset above the target.</summary>
    public Vector3 offset = new(0f, 2.35f, 0f);

    private ScreenRect? _rect;
    private ScreenCanvas? _canvas;

    protected override void OnCreate()
    {
        _rect = GetComponent<ScreenRect>();
        _canvas = GetComponentInParent<ScreenCanvas>();
    }

    protected override void OnLateUpdate()
    {
        Camera? camera = Camera.Main;
        if (target is null || !target.SceneObject.IsAlive || camera is null || _rect is null || _canvas is null)
        {
            return;
        }
        Vector3 screen = camera.WorldToScreenPoint(target.Position + offset);
        float scale = _canvas.ScaleFactor;
        float screenHeight = EngineRun.Current.ScreenSize.Y;
        // Screen pixels run down from the top; canvas units run up from the bottom.
        _rect.AnchoredPosition = new Vector2(screen.X / scale, (screenHeight - screen.Y) / scale);
        Transform.LocalScale = screen.Z > 0f ? Vector3.One : Vector3.Zero;
    }
}
