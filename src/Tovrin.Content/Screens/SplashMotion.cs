using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Tovrin.Content.Screens;

/// <summary>
/// Keeps the splash alive while the level loads: the balls bob and sway out of step and the title breathes.
/// Runs on unscaled time, so it moves however the game clock is set.
/// </summary>
public sealed class SplashMotion : Component
{
    /// <summary>Pieces that bob, each a little later than the one before.</summary>
    public ScreenRect[] bobbing = [];

    public ScreenRect? title;

    public float bobHeight = 36f;

    public float bobSpeed = 4.2f;

    private Vector2[] _rest = [];
    private float _time;

    protected override void OnFirstFrame() => _rest = bobbing.Select(r => r.AnchoredPosition).ToArray();

    protected override void OnUpdate()
    {
        if (_rest.Length != bobbing.Length)
        {
            return;
        }
        _time += GameTime.UnscaledDeltaTime;
        for (int i = 0; i < bobbing.Length; i++)
        {
            float phase = _time * bobSpeed - i * 1.1f;
            bobbing[i].AnchoredPosition = _rest[i] + new Vector2(MathF.Sin(phase * 0.5f) * bobHeight * 0.4f, MathF.Abs(MathF.Sin(phase)) * bobHeight);
            bobbing[i].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(phase * 0.5f) * 0.2f);
        }
        if (title is not null)
        {
            title.Transform.LocalScale = new Vector3(1f + 0.04f * MathF.Sin(_time * 3f));
        }
    }
}
