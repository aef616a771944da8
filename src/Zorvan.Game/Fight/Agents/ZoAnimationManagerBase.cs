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
    /// <summary>Invoked once per frame.</summary>
    protected Action? onUpdate;

    public Animator? animator;

    /// <summary>Id of the integer parameter "AnimationId", worked out once for the type.</summary>
    public static readonly int AnimationId = Animator.ParameterId("AnimationId");

    public TAnimation CurrentAnimation { get; protected set; }

    public Animator? Animator => animator;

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
