using Zorvan.Engine.Animation;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Agents;

/// <summary>
/// Writes a fighter's animation state into the animator's integer "AnimationId"; the authored state machine (or the
/// pose component) picks the clip from it.
/// </summary>
public abstract class ZoAnimationManagerBase<TAnimation> : Component
    where TAnimation : struct, Enum
{
    protected static readonly int AnimationId = Animator.ParameterId("AnimationId");

    /// <summary>Invoked once per frame.</summary>
    protected Action? onUpdate;

    public Animator? animator;

    public TAnimation CurrentAnimation { get; protected set; }

    public virtual void SetAnimationId(int id) => animator?.SetInteger(AnimationId, id);

    public virtual int GetAnimationId() => animator?.GetInteger(AnimationId) ?? 0;

    public virtual void SetRootMotion(bool useRootMotion)
    {
        if (animator is not null)
        {
            animator.ApplyRootMotion = useRootMotion;
        }
    }

    public abstract void Play(TAnimation animationToPlay);

    protected override void OnUpdate() => onUpdate?.Invoke();
}
