using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Effects;

namespace Tovrin.Content.Screens;

/// <summary>The stars of the complete panel land one after another each time it shows, each with a springy pop and a clink.</summary>
public sealed class StarsLanding : Component
{
    public const float Delay = 0.3f;

    public const float Gap = 0.28f;

    public const float LandTime = 0.3f;

    public Transform[] stars = [];

    public AudioClip? pop;

    private float _time = -1f;
    private int _landed;

    /// <summary>How many stars have landed since the panel showed.</summary>
    public int Landed => _landed;

    protected override void OnEnable()
    {
        _time = 0f;
        _landed = 0;
        foreach (Transform star in stars)
        {
            star.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnUpdate()
    {
        if (_time < 0f)
        {
            return;
        }
        _time += GameTime.UnscaledDeltaTime;
        for (int i = 0; i < stars.Length; i++)
        {
            float t = Math.Clamp((_time - Delay - i * Gap) / LandTime, 0f, 1f);
            // Drops in big and settles with a small overshoot.
            float scale = t <= 0f ? 0f : 1f + 0.6f * (1f - t) * MathF.Cos(t * MathF.PI * 1.5f);
            stars[i].LocalScale = new Vector3(t <= 0f ? 0f : scale);
            if (t > 0f && i >= _landed)
            {
                _landed = i + 1;
                ZoSoundManager.Instance.PlayFx(pop, Vector3.Zero);
            }
        }
        if (_time > Delay + stars.Length * Gap + LandTime)
        {
            _time = -1f;
        }
    }
}
