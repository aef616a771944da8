using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Effects;

/// <summary>Keeps a world-space label facing against the camera's view direction, keeping its own roll.</summary>
public class ZoBillboard : Component
{
    private Camera? _mainCamera;

    private readonly Vector3 _offset = new(0f, 0f, -1f);

    protected override void OnCreate() => _mainCamera = Camera.Main;

    protected override void OnLateUpdate()
    {
        if (!_mainCamera.Exists())
        {
            _mainCamera = Camera.Main;
            if (_mainCamera is null)
            {
                return;
            }
        }
        Quaternion cameraRotation = _mainCamera.Transform.Rotation;
        Vector3 up = Vector3.Transform(Vector3.UnitY, Transform.Rotation);
        Transform.LookAt(Transform.Position + Vector3.Transform(_offset, cameraRotation), up);
    }
}
