using Zorvan.Engine.Animation;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Tovrin.Content.Fighters;

/// <summary>
/// Poses a primitive-built player from its animator: the integer "AnimationId" picks the move from
/// <see cref="moves"/> and the float "Speed" scales the run. A move starts over whenever the id changes.
/// </summary>
public sealed class PlayerPose : Component
{
    private static readonly int AnimationIdParameter = Animator.ParameterId("AnimationId");
    private static readonly int SpeedParameter = Animator.ParameterId("Speed");

    private int _shownId = -1;
    private float _since;

    public Animator? animator;

    public PlayerRig? rig;

    /// <summary>The move for each animation id; ids outside the table show idle.</summary>
    public PoseMove[] moves = [];

    /// <summary>The move shown on the last frame.</summary>
    public PoseMove Shown { get; private set; }

    protected override void OnLateUpdate()
    {
        if (animator is null || rig is null)
        {
            return;
        }
        int id = animator.GetInteger(AnimationIdParameter);
        if (id != _shownId)
        {
            _shownId = id;
            _since = 0f;
        }
        else
        {
            _since += GameTime.DeltaTime;
        }
        Shown = id >= 0 && id < moves.Length ? moves[id] : PoseMove.Idle;
        rig.Apply(PoseSampler.Sample(Shown, _since, animator.GetFloat(SpeedParameter)));
    }
}
