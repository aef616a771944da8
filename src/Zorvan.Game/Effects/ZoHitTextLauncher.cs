using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Effects;

/// <summary>Shows a floating <see cref="HitText"/> over the world point of every <see cref="ZoHitTextEvent"/>.</summary>
public class ZoHitTextLauncher : Component, IZoEventListener<ZoHitTextEvent>
{
    public Template? hitTextTemplate;

    /// <summary>The screen-interface node the texts are created under.</summary>
    public Transform? parent;

    private Camera? _mainCamera;

    public void OnZoEvent(ZoHitTextEvent eventData)
    {
        // A request before the first frame finds the camera now; without one, or behind it, the text has no place.
        if (!_mainCamera.Exists() || !_mainCamera.IsActiveAndEnabled)
        {
            _mainCamera = Camera.Main;
        }
        if (_mainCamera is null || hitTextTemplate is null || parent is null || !parent.SceneObject.IsAlive)
        {
            return;
        }
        Vector3 screen = _mainCamera.WorldToScreenPoint(eventData.Pos);
        if (screen.Z <= 0f)
        {
            return;
        }
        SceneObject instance = SceneObject.Instantiate(hitTextTemplate, parent);
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.GetComponent<ScreenRect>()?.SetScreenPosition(new Vector2(screen.X, screen.Y));
        HitText? hitText = instance.GetComponent<HitText>();
        if (hitText is null)
        {
            return;
        }
        hitText.SetText(eventData.Text ?? string.Empty);
        hitText.PlayEffect();
    }

    protected override void OnFirstFrame() => _mainCamera = Camera.Main;

    protected override void OnEnable() => ZoEventManager.AddListener<ZoHitTextEvent>(this);

    protected override void OnDisable() => ZoEventManager.RemoveListener<ZoHitTextEvent>(this);
}
