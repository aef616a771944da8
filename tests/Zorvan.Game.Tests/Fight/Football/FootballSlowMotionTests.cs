using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow.Time;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Fight.Football;

public sealed class FootballSlowMotionTests
{
    private const float SlowMotion = 0.05f;

    // Far enough down the pitch that the ball meets it well after the slow motion has begun.
    private static readonly Vector3 _farEnemy = new(2f, 0f, 16f);

    private static SceneObject WaitForKick(PitchFixture pitch)
    {
        Assert.True(pitch.Harness.RunUntil(() => SceneObject.FindAll<BallWatch>().Count > 0, 20f));
        return SceneObject.FindAll<BallWatch>()[0].SceneObject;
    }

    [Theory]
    [InlineData(new[] { 3f }, true)]
    [InlineData(new[] { 2f }, true)]
    [InlineData(new[] { 3.5f }, false)]
    [InlineData(new[] { 1f, 1f }, false)]
    [InlineData(new float[0], false)]
    public void The_ball_is_followed_in_slow_motion_only_when_it_can_fell_the_one_enemy_left(float[] healths, bool followed)
    {
        using var pitch = new PitchFixture(targetGoals: 0, ballDamage: 3f);
        for (int i = 0; i < healths.Length; i++)
        {
            pitch.AddEnemy(_farEnemy + new Vector3(i * 3f, 0f, 0f), healths[i]);
        }
        pitch.Fill(2);
        pitch.Fight();

        WaitForKick(pitch);
        Assert.Equal(followed ? CameraType.FootballCamera : CameraType.SimulationCamera, pitch.Cameras.ActiveCamera);
        Assert.Equal(1f, GameTime.TimeScale);

        pitch.Harness.RunFor(0.3f);
        Assert.Equal(followed ? SlowMotion : 1f, GameTime.TimeScale);
    }

    [Fact]
    public void A_ball_that_fells_the_enemy_before_the_slow_motion_begins_leaves_the_game_at_real_time()
    {
        using var pitch = new PitchFixture(targetGoals: 1, ballDamage: 3f);
        FootballEnemy enemy = pitch.AddEnemy(new Vector3(2f, 0f, 7.9f), health: 3f);
        pitch.Fill(2);
        pitch.Fight();

        WaitForKick(pitch);
        Assert.True(pitch.Harness.RunUntil(() => enemy.Triggered, 0.2f));
        pitch.Harness.RunFor(0.5f);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(pitch.Harness.RunUntil(() => pitch.Result is not null, 10f));
        Assert.Equal("complete", pitch.Result);
        Assert.Equal(1f, pitch.TimeScaleAtResult);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_followed_ball_that_misses_or_is_stopped_returns_the_game_to_real_time(bool stopped)
    {
        using var pitch = new PitchFixture(targetGoals: 0, ballDamage: 3f);
        // Alive and the last one, but off the pitch and not a target, so the followed ball flies past it.
        pitch.AddEnemy(new Vector3(30f, 0f, 16f), health: 3f, tagged: false);
        pitch.Fill(2);
        pitch.Fight();

        SceneObject ball = WaitForKick(pitch);
        pitch.Harness.RunFor(0.3f);
        Assert.Equal(SlowMotion, GameTime.TimeScale);
        if (stopped)
        {
            BezierCurveEvent.Stop(ball);
        }

        Assert.True(pitch.Harness.RunUntil(() => GameTime.TimeScale == 1f, 30f));
        Assert.True(pitch.Harness.RunUntil(() => pitch.Result is not null, 10f));
        Assert.Equal(1f, pitch.TimeScaleAtResult);
    }

    // At health 6 the second of two balls fells the enemy: no ball follows it, so the view stays on the ball.
    [Theory]
    [InlineData(1, 3f, CameraType.FootballCamera)]
    [InlineData(2, 3f, CameraType.SimulationCamera)]
    [InlineData(2, 6f, CameraType.FootballCamera)]
    public void After_the_felling_hit_the_view_returns_to_the_match_after_a_pause_only_when_more_balls_follow(int agents, float enemyHealth, CameraType viewAfterPause)
    {
        using var pitch = new PitchFixture(targetGoals: 0, ballDamage: 3f);
        FootballEnemy enemy = pitch.AddEnemy(_farEnemy, health: enemyHealth);
        pitch.Fill(Enumerable.Range(1, agents).ToArray());
        pitch.Fight();

        Assert.True(pitch.Harness.RunUntil(() => enemy.Triggered, 60f));
        Assert.Equal(1f, GameTime.TimeScale);
        pitch.Harness.RunFor(0.7f);
        Assert.Equal(CameraType.FootballCamera, pitch.Cameras.ActiveCamera);

        pitch.Harness.RunFor(0.15f);
        Assert.Equal(viewAfterPause, pitch.Cameras.ActiveCamera);
    }

    [Fact]
    public void A_felling_hit_pays_then_returns_to_real_time_and_asks_for_the_match_view_once_before_the_ball_flies_on()
    {
        using var pitch = new PitchFixture(targetGoals: 0, ballDamage: 3f);
        FootballEnemy enemy = pitch.AddEnemy(_farEnemy, health: 3f);
        pitch.Fill(1, 2);
        pitch.Fight();
        SceneObject ball = WaitForKick(pitch);
        pitch.Harness.RunFor(0.3f);
        Assert.Equal(SlowMotion, GameTime.TimeScale);
        var heard = new HitRecorder(ball);

        Assert.True(pitch.Harness.RunUntil(() => enemy.Triggered, 20f));

        Assert.Equal(["text +15K", "DoRealTime", "EnableSimulationCamera 0.8", "ball DisableCollider"], heard.Events);
        pitch.Harness.RunFor(1f);
        Assert.Equal(["text +15K", "DoRealTime", "EnableSimulationCamera 0.8", "ball DisableCollider", "text +1"], heard.Events);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    /// <summary>Writes down, in order, the hit texts, time requests, view requests and collider orders for one ball.</summary>
    private sealed class HitRecorder : IZoEventListener<ZoHitTextEvent>, IZoEventListener<ZoGlobalTimeManagerEvent>,
        IZoEventListener<CamerasHandlerEvent>, IZoEventListener<ColliderHandlerEvent>
    {
        private readonly SceneObject _ball;

        public HitRecorder(SceneObject ball)
        {
            _ball = ball;
            ZoEventManager.AddListener<ZoHitTextEvent>(this);
            ZoEventManager.AddListener<ZoGlobalTimeManagerEvent>(this);
            ZoEventManager.AddListener<CamerasHandlerEvent>(this);
            ZoEventManager.AddListener<ColliderHandlerEvent>(this);
        }

        public List<string> Events { get; } = new();

        public void OnZoEvent(ZoHitTextEvent eventData) => Events.Add("text " + eventData.Text);

        public void OnZoEvent(ZoGlobalTimeManagerEvent eventData) => Events.Add(eventData.eventType.ToString());

        public void OnZoEvent(CamerasHandlerEvent eventData) =>
            Events.Add(eventData.Event == CamerasHandlerEvents.EnableSimulationCamera ? $"{eventData.Event} {eventData.Delay.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : eventData.Event.ToString());

        public void OnZoEvent(ColliderHandlerEvent eventData)
        {
            if (ReferenceEquals(eventData.obj, _ball))
            {
                Events.Add("ball " + eventData.eventType);
            }
        }
    }
}
