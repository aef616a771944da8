using System.Numerics;
using Zorvan.Game.Flow;
using Zorvan.Platform.Haptics;
using Camera = Zorvan.Engine.Rendering.Camera;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// What the desktop feels of a haptic impact: a short, fading shake of the main camera, left out while motion is
/// reduced. The offset is applied only while a frame is drawn, so the game never sees the camera moved.
/// </summary>
internal sealed class ImpactShake : IDisposable
{
    private const float Duration = 0.22f;
    private const float Amplitude = 0.09f;

    private float _remaining;
    private float _strength;
    private float _phase;
    private Camera? _shaken;
    private Vector3 _offset;

    public ImpactShake() => HapticPlayer.Impact += OnImpact;

    /// <summary>Moves the main camera by this frame's shake; <see cref="End"/> puts it back.</summary>
    public void Begin(float deltaTime)
    {
        if (_remaining <= 0f || Camera.Main is not Camera camera)
        {
            return;
        }
        _remaining = MathF.Max(0f, _remaining - deltaTime);
        _phase += deltaTime * 60f;
        float fade = _remaining / Duration;
        float size = Amplitude * _strength * fade;
        _offset = new Vector3(MathF.Sin(_phase * 1.7f), MathF.Cos(_phase * 2.3f), 0f) * size;
        _shaken = camera;
        camera.Transform.Position += _offset;
    }

    public void End()
    {
        if (_shaken is not null)
        {
            _shaken.Transform.Position -= _offset;
            _shaken = null;
        }
    }

    public void Dispose() => HapticPlayer.Impact -= OnImpact;

    private void OnImpact(float strength)
    {
        if (ReduceMotion.Enabled)
        {
            return;
        }
        _strength = MathF.Max(strength, _remaining > 0f ? _strength : 0f);
        _remaining = Duration;
    }
}
