using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;

namespace Tovrin.Content.Effects;

/// <summary>Plays the emitter on its object every <see cref="interval"/> seconds, for showcase scenes.</summary>
public sealed class BurstRepeater : Component
{
    public float interval = 2.5f;

    private float _untilNext;

    protected override void OnUpdate()
    {
        _untilNext -= Zorvan.Engine.Timing.GameTime.DeltaTime;
        if (_untilNext <= 0f)
        {
            _untilNext = interval;
            GetComponent<ParticleEmitter>()?.Play();
        }
    }
}
