using Zorvan.Engine.Animation;

namespace Zorvan.Game.Merge.Selection;

/// <summary>Puts the object's animator into its selected state while selected, by the integer "AnimationId".</summary>
public class ZoSelectionAnimator : ZoSelectionBase
{
    private static readonly int _animationId = Animator.ParameterId("AnimationId");

    public Animator? animator;

    public int selectionAnimationId = 1;

    public int deselectionAnimationId;

    public override void Select() => animator?.SetInteger(_animationId, selectionAnimationId);

    public override void Deselect() => animator?.SetInteger(_animationId, deselectionAnimationId);
}
