/*
 * Plays the sandbox fight in a headless harness and checks it by waiting for game states, not by
 * counting frames. Both tests load the scene, find the director and follow the fighters, ball and
 * health through it: the first covers one throw in detail, the second the whole cycle up to its
 * restart. The waits are in story order, each starting from the moment the one before it ended, so
 * moving one changes what the later limits measure.
 */
using System.Numerics;
using Tovrin.Content.Developer;
using Tovrin.Content.Fighters;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;

namespace Tovrin.Content.Tests.Developer;

public sealed class SandboxFightSceneTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_agents_run_to_their_spots_the_ball_flies_and_drops_and_the_health_bar_drains()
    {
        _harness.LoadScene(SandboxFightScene.Name);
        SandboxFightDirector director = SceneObject.FindFirst<SandboxFightDirector>()!;

        // The shooter is not expected to exist straight after loading, so the fighters are read
        // only after this wait.
        Assert.True(_harness.RunUntil(() => director.Shooter is not null, 1f));
        SandboxFighter shooter = director.Shooter!;
        SandboxFighter target = director.Target!;
        Assert.True(_harness.RunUntil(() => shooter.GetComponent<PlayerPose>()!.Shown == PoseMove.Run, 0.5f));

        Assert.True(_harness.RunUntil(() => shooter.Arrived && target.Arrived, 6f));
        Assert.Equal(new Vector3(-1.8f, 0f, 0.6f), Flat(shooter.Transform.Position), new Tolerance());
        Assert.Equal(new Vector3(1.6f, 0f, 4.4f), Flat(target.Transform.Position), new Tolerance());

        ZoBezierCurve ball = director.ball!;
        Assert.True(_harness.RunUntil(() => ball.IsFlying, 2f));
        float peak = 0f;
        Assert.True(_harness.RunUntil(() =>
        {
            // The condition doubles as a probe: it records the ball's height whenever it is
            // checked, then ends the wait once the flight is over.
            peak = MathF.Max(peak, ball.Transform.Position.Y);
            return !ball.IsFlying;
        }, 2f));
        Assert.True(peak > 2.5f);

        Assert.True(_harness.RunUntil(() => target.Health!.CurrentHealth < 100f, 0.5f));
        // The bar is matched by the Health object it shows, because the scene may hold a bar for
        // each fighter. One hit takes 25 of 100, hence the fill of 0.75.
        ScreenImage fill = SceneObject.FindAll<ZoHealthBar>().Single(b => b.health == target.Health).filler!;
        Assert.Equal(0.75f, fill.FillAmount);
        Assert.Equal(BasketBallAnimations.Hit, target.AnimationManager!.CurrentAnimation);

        // Left to physics the ball falls to the court.
        Assert.True(_harness.RunUntil(() => ball.Transform.Position.Y < 0.4f, 3f));
    }

    [Fact]
    public void The_loop_ends_with_the_target_down_and_the_shooter_celebrating_then_starts_over()
    {
        _harness.LoadScene(SandboxFightScene.Name);
        SandboxFightDirector director = SceneObject.FindFirst<SandboxFightDirector>()!;

        Assert.True(_harness.RunUntil(() => director.Shooter?.AnimationManager?.CurrentAnimation == BasketBallAnimations.Victory, 20f));
        Assert.Equal(0f, director.Target!.Health!.CurrentHealth);
        // Four throws at 25 each take the health from 100 to 0. The fifth throw belongs to the
        // next round, where health is back at 100.
        Assert.Equal(4, director.Throws);

        Assert.True(_harness.RunUntil(() => director.Throws == 5, 8f));
        Assert.Equal(100f, director.Target.Health.CurrentHealth);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Distance under 0.2 counts as equal, since fighters stop near their spots, not exactly on
        /// them.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.2f;

        /// <summary>
        /// Two vectors that count as equal can differ in every component, so only a constant hash
        /// agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
