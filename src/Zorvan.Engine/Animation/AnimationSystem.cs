using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Animation;

/// <summary>Advances the clocks of every enabled animator once per frame, after the components' update, on scaled time.</summary>
public sealed class AnimationSystem : RuntimeSystem
{
    private readonly List<Animator> _animators = new();

    /// <summary>Moves every enabled animator's clocks on by this frame's scaled time.</summary>
    public override void Update()
    {
        float dt = EngineRun.Current.Clock.FrameDeltaTime;
        foreach (Animator animator in _animators)
        {
            animator.Advance(dt);
        }
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);
}
