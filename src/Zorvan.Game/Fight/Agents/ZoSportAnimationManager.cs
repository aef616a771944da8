using System.Runtime.CompilerServices;
using Zorvan.Engine.Animation;

namespace Zorvan.Game.Fight.Agents;

/// <summary>
/// The shared body of the sports' animation managers: playing a state writes its value (again, even when it is
/// already current), and while the state is Running the run speed is fed into "Speed" each frame. In other states
/// "Speed" keeps its last value.
/// </summary>
public abstract class ZoSportAnimationManager<TAnimation> : ZoAnimationManagerBase<TAnimation>
    where TAnimation : struct, Enum
{
    // Running is 1 in every sport's enumeration.
    private const int Running = 1;

    public static readonly int Speed = Animator.ParameterId("Speed");

    static ZoSportAnimationManager()
    {
        // The state's value is read straight from the enumeration's storage, so it must be stored as an int.
        if (Enum.GetUnderlyingType(typeof(TAnimation)) != typeof(int))
        {
            throw new InvalidOperationException($"{typeof(TAnimation).Name} must be stored as an int.");
        }
    }

    public override void Play(TAnimation animationToPlay)
    {
        SetAnimationId(ToId(animationToPlay));
        CurrentAnimation = animationToPlay;
    }

    public void SetSpeed(float speed) => animator?.SetFloat(Speed, speed);

    /// <summary>The current run speed; false when the speed source is not set.</summary>
    protected abstract bool TryGetRunSpeed(out float speed);

    protected override void OnEnable() => onUpdate += UpdateSpeed;

    protected override void OnDisable() => onUpdate -= UpdateSpeed;

    private void UpdateSpeed()
    {
        if (ToId(CurrentAnimation) == Running && TryGetRunSpeed(out float speed))
        {
            SetSpeed(speed);
        }
    }

    // Without boxing: this runs for every running agent on every frame.
    private static int ToId(TAnimation animation) => Unsafe.As<TAnimation, int>(ref animation);
}
