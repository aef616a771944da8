/*
 * Checks how the sport animation managers drive an Animator: Play writes the state's number to
 * AnimationId, and Speed is fed from the navigation controller while the running state is current.
 * Player builds a full basketball player and can leave out the speed source; the punching manager
 * is built by hand in the test for disabling. Tests put a value of their own into the animator and
 * look whether it survives, which shows whether the manager wrote again.
 */
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Navigation;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Fight.Punching;

namespace Zorvan.Game.Tests.Fight.Agents;

public sealed class AnimationManagerTests : IDisposable
{
    /// <summary>
    /// These ids are looked up by name, so the names have to match the parameters the managers
    /// write.
    /// </summary>
    private static readonly int _animationIdParameter = Animator.ParameterId("AnimationId");
    private static readonly int _speedParameter = Animator.ParameterId("Speed");

    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static (BasketBallAnimationManager Manager, Animator Animator, ZoNavmeshAgentController Nav) Player(bool withSpeedSource = true)
    {
        var obj = new SceneObject("Player");
        Animator animator = obj.AddComponent<Animator>();
        NavigationAgent agent = obj.AddComponent<NavigationAgent>();
        agent.Speed = 4f;
        // At 100 units per second squared the agent reaches its speed of 4 in 0.04 s, so the
        // measured speed has long settled after half a second.
        agent.Acceleration = 100f;
        ZoNavmeshAgentController nav = obj.AddComponent<ZoNavmeshAgentController>();
        nav.agent = agent;
        BasketBallAnimationManager manager = obj.AddComponent<BasketBallAnimationManager>();
        manager.animator = animator;
        // The controller is still returned when it isn't wired in, so a test can make the agent
        // run without the manager knowing its speed.
        manager.navAgent = withSpeedSource ? nav : null;
        return (manager, animator, nav);
    }

    [Fact]
    public void Play_writes_the_state_value_and_remembers_it()
    {
        (BasketBallAnimationManager manager, Animator animator, _) = Player();

        manager.Play(BasketBallAnimations.Throw);

        // Throw has the value 7 in the enum, and the animator must receive that number unchanged.
        Assert.Equal(7, animator.GetInteger(_animationIdParameter));
        Assert.Equal(7, manager.GetAnimationId());
        Assert.Equal(BasketBallAnimations.Throw, manager.CurrentAnimation);
    }

    [Fact]
    public void Playing_the_current_state_writes_it_again()
    {
        (BasketBallAnimationManager manager, Animator animator, _) = Player();
        manager.Play(BasketBallAnimations.Hop);
        // Resets the parameter behind the manager's back. If Play skipped a state that is already
        // current, the 0 would stay instead of Hop's 6.
        animator.SetInteger(_animationIdParameter, 0);

        manager.Play(BasketBallAnimations.Hop);

        Assert.Equal(6, animator.GetInteger(_animationIdParameter));
    }

    [Fact]
    public void Speed_follows_the_run_only_while_running()
    {
        (BasketBallAnimationManager manager, Animator animator, ZoNavmeshAgentController nav) = Player();
        // At 4 units per second the 30 units take over seven seconds, so the agent is still under
        // way at every check in this test.
        nav.SetDestination(new Vector3(0, 0, 30), startAgent: true);
        manager.Play(BasketBallAnimations.Running);
        _harness.RunFor(0.5f);
        Assert.Equal(4f, animator.GetFloat(_speedParameter), 2);

        manager.Play(BasketBallAnimations.Tackle);
        // A marker value no run would produce; it must still be there after more frames in a state
        // other than Running.
        animator.SetFloat(_speedParameter, 1.25f);
        _harness.RunFor(0.3f);

        // Proves that the agent is still moving, so the unchanged parameter is due to the state
        // and not to a standstill.
        Assert.True(nav.GetSpeed() > 3f);
        Assert.Equal(1.25f, animator.GetFloat(_speedParameter));
    }

    [Fact]
    public void Without_a_speed_source_speed_is_never_written()
    {
        (BasketBallAnimationManager manager, Animator animator, ZoNavmeshAgentController nav) = Player(withSpeedSource: false);
        animator.SetFloat(_speedParameter, 0.5f);
        nav.SetDestination(new Vector3(0, 0, 30), startAgent: true);
        manager.Play(BasketBallAnimations.Running);

        _harness.RunFor(0.5f);

        Assert.Equal(0.5f, animator.GetFloat(_speedParameter));
    }

    [Fact]
    public void A_disabled_manager_stops_feeding_the_speed()
    {
        var obj = new SceneObject("Boxer");
        Animator animator = obj.AddComponent<Animator>();
        NavigationAgent agent = obj.AddComponent<NavigationAgent>();
        agent.Speed = 2f;
        agent.Acceleration = 100f;
        ZoNavmeshAgentController nav = obj.AddComponent<ZoNavmeshAgentController>();
        nav.agent = agent;
        PunchingAgentAnimationManager manager = obj.AddComponent<PunchingAgentAnimationManager>();
        manager.animator = animator;
        manager.navAgent = nav;
        manager.Play(PunchingAgentAnimations.Running);
        nav.SetDestination(new Vector3(0, 0, 30), startAgent: true);

        // Disabled before any frame has run, so Speed must keep its initial 0 even though state
        // and movement would otherwise feed it.
        manager.Enabled = false;
        _harness.RunFor(0.5f);

        Assert.Equal(0f, animator.GetFloat(_speedParameter));
    }

    [Fact]
    public void Root_motion_is_switched_on_the_animator()
    {
        (BasketBallAnimationManager manager, Animator animator, _) = Player();

        manager.SetRootMotion(true);
        Assert.True(animator.ApplyRootMotion);
        manager.SetRootMotion(false);
        Assert.False(animator.ApplyRootMotion);
    }
}
