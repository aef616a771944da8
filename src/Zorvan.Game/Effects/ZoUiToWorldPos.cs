using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Effects;

/// <summary>Places its screen element over a world anchor (plus <see cref="offset"/>) whenever it is enabled.</summary>
public class ZoUiToWorldPos : Component
{
    public Transform? placementPosition;

    public Vector3 offset;

    private Camera? _mainCamera;

    /// <summary>Sets the world anchor; it is used the next time the component is enabled.</summary>
    public void SetPlacementTransform(Transform? placementTransform) => placementPosition = placementTransform;

    protected override void OnEnable()
    {
        if (!_mainCamera.Exists())
        {
            _mainCamera = Camera.Main;
        }
        if (_mainCamera is null || placementPosition is null || !placementPosition.SceneObject.IsAlive)
        {
            return;
        }
        Vector3 screen = _mainCamera.WorldToScreenPoint(placementPosition.Position + offset);
        if (TryGetComponent(out ScreenRect rect))
        {
            rect.SetScreenPosition(new Vector2(screen.X, screen.Y));
        }
        else
        {
            Transform.Position = screen;
        }
    }
}
