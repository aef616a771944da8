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
    private static readonly int _animationIdParameter = Animator.ParameterId("AnimationId");
    private static readonly int _speedParameter = Animator.ParameterId("Speed");

    /// <summary>Seconds a flinch takes to settle after the snap.</summary>
    public const float FlinchTime = 0.35f;

    private int _shownId = -1;
    private float _since;
    private float _flinchLeft;

    public Animator? animator;

    public PlayerRig? rig;

    /// <summary>The move for each animation id; ids outside the table show idle.</summary>
    public PoseMove[] moves = [];

    /// <summary>The move shown on the last frame.</summary>
    public PoseMove Shown { get; private set; }

    /// <summary>How far into its snap a flinch is, 1 at the hit and 0 once settled.</summary>
    public float Flinching => _flinchLeft / FlinchTime;

    /// <summary>Snaps the head and shoulders back, as from a blow to the face, over whatever move is shown.</summary>
    public void Flinch() => _flinchLeft = FlinchTime;

    protected override void OnLateUpdate()
    {
        if (animator is null || rig is null)
        {
            return;
        }
        int id = animator.GetInteger(_animationIdParameter);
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
        PoseFrame pose = PoseSampler.Sample(Shown, _since, animator.GetFloat(_speedParameter));
        if (_flinchLeft > 0f)
        {
            float snap = Flinching * Flinching;
            pose.headPitch -= 40f * snap;
            pose.lean -= 14f * snap;
            _flinchLeft = MathF.Max(0f, _flinchLeft - GameTime.DeltaTime);
        }
        rig.Apply(pose);
    }
}
