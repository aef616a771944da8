using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Particles;

/// <summary>Steps every playing emitter once per frame on scaled time; an emitter leaves the list once it has nothing left to show.</summary>
public sealed class ParticleSimulation : RuntimeSystem
{
    private readonly List<ParticleEmitter> _active = new();

    /// <summary>The emitters with something to show this frame, for the renderer.</summary>
    public IReadOnlyList<ParticleEmitter> Active => _active;

    /// <summary>Steps each playing emitter by this frame's scaled time and drops the ones destroyed, disabled or finished.</summary>
    public override void Update()
    {
        float dt = GameTime.DeltaTime;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            ParticleEmitter emitter = _active[i];
            if (!emitter.IsAlive || !emitter.IsActiveAndEnabled)
            {
                _active.RemoveAt(i);
                continue;
            }
            emitter.Step(dt);
            if (!emitter.IsPlaying)
            {
                _active.RemoveAt(i);
            }
        }
    }

    internal void Add(ParticleEmitter emitter)
    {
        if (!_active.Contains(emitter))
        {
            _active.Add(emitter);
        }
    }
}
