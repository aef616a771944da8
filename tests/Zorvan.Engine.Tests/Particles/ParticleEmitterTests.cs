/*
 * Covers the life of a ParticleEmitter: the burst on Play, launch speed and cone, gravity and
 * floor, timed streams, stopping, and frozen time. Each test builds its emitter through the
 * Emitter helper, calls Play, and then either inspects the pieces at once or lets the harness
 * advance in frames of 0.02 seconds. Checks made before any frame see pieces exactly as launched,
 * so their order relative to RunFor matters.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// The seed is fixed so that random speeds and directions repeat between runs. The setup
    /// callback comes last and can override anything, but runs before Play.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter>? setup = null)
    {
        var obj = new SceneObject("Confetti");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
        emitter.seed = 42;
        setup?.Invoke(emitter);
        return emitter;
    }

    [Fact]
    public void Play_throws_out_the_burst_at_once_and_it_plays_until_the_last_piece_dies()
    {
        ParticleEmitter emitter = Emitter(e =>
        {
            e.burstCount = 25;
            e.lifetime = 1f;
        });

        emitter.Play();

        Assert.Equal(25, emitter.AliveCount);
        Assert.True(emitter.IsPlaying);
        // 0.9 seconds is short of the 1 second lifetime; the next 0.2 bring the total to 1.1 and
        // past it.
        _harness.RunFor(0.9f);
        Assert.Equal(25, emitter.AliveCount);
        _harness.RunFor(0.2f);
        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Pieces_leave_within_the_speed_range_and_the_cone_around_up()
    {
        ParticleEmitter emitter = Emitter(e =>
        {
            e.burstCount = 200;
            e.startSpeedMin = 2f;
            e.startSpeedMax = 4f;
            e.spreadAngle = 20f;
        });
        // Tips the emitter's up axis into the horizontal, so a cone built around world up would
        // fail the angle check.
        emitter.SceneObject.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);

        emitter.Play();

        Vector3 up = emitter.Transform.Up;
        foreach (Particle p in emitter.Particles.ToArray())
        {
            float speed = p.velocity.Length();
            Assert.InRange(speed, 2f - 1e-4f, 4f + 1e-4f);
            // Rounding can push the dot product slightly above 1, where Acos returns NaN, hence
            // the clamp.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(p.velocity / speed, up), -1f, 1f)) * Rotations.RadToDeg;
            Assert.True(angle <= 20.01f, $"piece left at {angle} degrees");
            // No frame has run since Play, so the pieces are still exactly at the emitter's
            // position.
            Assert.Equal(new Vector3(1f, 2f, 3f), p.position);
        }
    }

    [Fact]
    public void Gravity_pulls_pieces_down_and_a_floor_catches_them()
    {
        ParticleEmitter emitter = Emitter(e =>
        {
            e.burstCount = 10;
            // With no launch speed, gravity is the only source of motion and the fall can be
            // computed.
            e.startSpeedMin = e.startSpeedMax = 0f;
            e.gravity = 10f;
            e.lifetime = 5f;
            e.floorHeight = 0.5f;
        });
        emitter.Play();

        _harness.RunFor(0.2f);
        Particle falling = emitter.Particles[0];
        // Gravity of 10 over 0.2 seconds gives 2 units per second downward.
        Assert.Equal(-2f, falling.velocity.Y, 3);
        Assert.True(falling.position.Y < 2f);

        // Falling from y = 2 to the floor at 0.5 takes about 0.55 seconds, so after 1.2 in total
        // the piece has landed.
        _harness.RunFor(1f);
        Particle landed = emitter.Particles[0];
        Assert.Equal(0.5f, landed.position.Y, 4);
        Assert.Equal(Vector3.Zero, landed.velocity);
    }

    [Fact]
    public void A_stream_adds_pieces_at_its_rate_for_its_duration_then_stops_emitting()
    {
        ParticleEmitter emitter = Emitter(e =>
        {
            e.burstCount = 0;
            e.emissionRate = 50f;
            e.duration = 0.5f;
            // Longer than the run, so no piece dies and the alive count equals the number emitted.
            e.lifetime = 10f;
        });
        emitter.Play();

        _harness.RunFor(1f);

        // 50 per second for 0.5 seconds makes 25; one either way allows for rounding at frame
        // boundaries.
        Assert.InRange(emitter.AliveCount, 24, 26);
        Assert.False(emitter.IsEmitting);
        // Emission has ended, but playing lasts as long as pieces are alive.
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void Stop_and_deactivation_remove_every_piece()
    {
        ParticleEmitter emitter = Emitter();
        emitter.Play();
        emitter.Stop();
        Assert.False(emitter.IsPlaying);

        emitter.Play();
        emitter.SceneObject.SetActive(false);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_pieces()
    {
        ParticleEmitter emitter = Emitter(e => e.lifetime = 1f);
        emitter.Play();
        Vector3 before = emitter.Particles[0].position;
        GameTime.TimeScale = 0f;

        // Twice the lifetime, so the pieces would be gone by now if their age ignored the time
        // scale.
        _harness.RunFor(2f);

        Assert.Equal(before, emitter.Particles[0].position);
        Assert.True(emitter.IsPlaying);
    }
}
