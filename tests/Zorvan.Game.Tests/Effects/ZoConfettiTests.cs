/*
 * Checks that a confetti request reaches only the ZoConfetti with the same id, and that the sound
 * setting affects the pop but not the particles. Confetti builds an object with an emitter and an
 * audio source, and the tests send ZoConfettiEvent requests and read IsPlaying on both.
 */
using Zorvan.Engine.Audio;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Game.Effects;

namespace Zorvan.Game.Tests.Effects;

public sealed class ZoConfettiTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static ZoConfetti Confetti(int id)
    {
        var obj = new SceneObject("Confetti " + id);
        ZoConfetti confetti = obj.AddComponent<ZoConfetti>();
        confetti.id = id;
        confetti.confettiFx = obj.AddComponent<ParticleEmitter>();
        AudioSource pop = obj.AddComponent<AudioSource>();
        // The source gets a real clip, so the sound checks depend on the request and not on
        // missing audio.
        pop.clip = AudioClip.FromSamples("Pop", 1000, 1, new float[500]);
        confetti.confettiSfx = pop;
        return confetti;
    }

    [Fact]
    public void A_request_plays_only_the_confetti_of_its_id_and_stops_it_again()
    {
        ZoConfetti first = Confetti(1);
        ZoConfetti second = Confetti(2);

        ZoConfettiEvent.PlayConfetti(2);

        // Both objects hear the event, so the first must turn it down by its id.
        Assert.False(first.confettiFx!.IsPlaying);
        Assert.False(first.confettiSfx!.IsPlaying);
        Assert.True(second.confettiFx!.IsPlaying);
        Assert.True(second.confettiSfx!.IsPlaying);

        ZoConfettiEvent.StopConfetti(2);
        Assert.False(second.confettiFx.IsPlaying);
    }

    [Fact]
    public void An_unknown_id_or_a_disabled_confetti_is_ignored()
    {
        ZoConfetti confetti = Confetti(1);
        ZoConfettiEvent.PlayConfetti(7);
        confetti.Enabled = false;
        ZoConfettiEvent.PlayConfetti(1);

        // One check covers both requests, since either of them would have left the emitter
        // playing.
        Assert.False(confetti.confettiFx!.IsPlaying);
    }

    [Fact]
    public void With_sound_effects_off_the_burst_plays_without_its_pop()
    {
        ZoConfetti confetti = Confetti(1);
        // Switched off before the request, because the setting has to be in place when the burst
        // starts.
        ZoSoundManager.Instance.EnableSoundFx(false);

        ZoConfettiEvent.PlayConfetti(1);

        Assert.True(confetti.confettiFx!.IsPlaying);
        Assert.False(confetti.confettiSfx!.IsPlaying);
    }
}
