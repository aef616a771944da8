using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Timing;

namespace Tovrin.Content.Effects;

/// <summary>Plays the emitter (and the sound, when there is an audio source) on its object every <see cref="interval"/> seconds, for showcase scenes.</summary>
public sealed class BurstRepeater : Component
{
    public float interval = 2.5f;

    private float _untilNext;

    protected override void OnUpdate()
    {
        _untilNext -= GameTime.DeltaTime;
        if (_untilNext <= 0f)
        {
            _untilNext = interval;
            GetComponent<ParticleEmitter>()?.Play();
            GetComponent<AudioSource>()?.Play();
        }
    }
}
