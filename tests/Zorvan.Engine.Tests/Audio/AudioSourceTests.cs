/*
 * Checks AudioSource and AudioSystem by reading the calls that reach a RecordingAudioBackend. The
 * constructor installs that backend in the static AudioOutput, and Source makes a speaker holding
 * the shared clip at volume 0.8. Tests then play, step the harness in frames of 0.05 seconds and
 * compare the recorded calls in order. The clip has 500 samples at 1000 a second, so it lasts half
 * a second.
 */
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.05f);
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioClip _clip = AudioClip.FromSamples("Kick", 1000, 1, new float[500]);

    public AudioSourceTests()
    {
        AudioOutput.Backend = _backend;
    }

    public void Dispose()
    {
        _harness.Dispose();
        // The backend is static and outlives the test, so the silent one is put back; otherwise
        // later tests would go on writing into this recorder.
        AudioOutput.Backend = SilentAudioBackend.Instance;
    }

    private AudioSource Source(bool loop = false)
    {
        AudioSource source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.clip = _clip;
        source.loop = loop;
        source.volume = 0.8f;
        return source;
    }

    [Fact]
    public void A_played_clip_reads_as_playing_until_its_length_has_passed_in_real_time()
    {
        AudioSource source = Source();
        // At this scale the 0.55 seconds run below are only 0.055 of game time, so the clip ends
        // in time only if its length is counted in real time.
        GameTime.TimeScale = 0.1f;

        source.Play();
        Assert.True(source.IsPlaying);
        _harness.RunFor(0.4f);
        Assert.True(source.IsPlaying);
        _harness.RunFor(0.15f);

        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "start Kick 0.8", "stop" }, _backend.Calls);
    }

    [Fact]
    public void A_looping_source_plays_on_until_stopped()
    {
        AudioSource source = Source(loop: true);
        source.Play();

        // Four times the clip's length, so a source that did not loop would have ended.
        _harness.RunFor(2f);
        Assert.True(source.IsPlaying);
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "start Kick 0.8 loop", "stop" }, _backend.Calls);
    }

    [Fact]
    public void Deactivating_the_source_silences_its_clip_and_its_one_shots()
    {
        AudioSource source = Source(loop: true);
        source.Play();
        source.PlayOneShot(_clip, 0.5f);
        Assert.Equal(2, _harness.Run.System<AudioSystem>().PlayingCount);

        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, _harness.Run.System<AudioSystem>().PlayingCount);
        // The one-shot's 0.4 is its own 0.5 times the source's 0.8. The two stops belong to the
        // two voices.
        Assert.Equal(new[] { "start Kick 0.8 loop", "start Kick 0.4", "stop", "stop" }, _backend.Calls);
    }

    [Fact]
    public void Muted_audio_silences_playing_and_new_voices_and_gives_each_its_own_volume_back()
    {
        AudioSource music = Source(loop: true);
        music.Play();
        AudioSystem audio = _harness.Run.System<AudioSystem>();

        audio.Muted = true;
        music.PlayOneShot(_clip, 0.5f);
        music.volume = 0.6f;
        _harness.Step();
        audio.Muted = false;

        // Setting 0.6 while muted sends another zero on the step, not the new volume. Unmuting
        // then gives the music 0.6 and the one-shot 0.4, which is 0.8 * 0.5 from when it was
        // played and does not follow the later change.
        Assert.Equal(new[] { "start Kick 0.8 loop", "volume 0", "start Kick 0", "volume 0", "volume 0.6", "volume 0.4" }, _backend.Calls);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_volume_change_reaches_the_playing_voice_on_the_next_frame()
    {
        AudioSource source = Source(loop: true);
        source.Play();

        source.volume = 0.3f;
        _harness.Step();

        Assert.Equal("volume 0.3", _backend.Calls[^1]);
    }

    [Fact]
    public void A_clip_played_at_a_point_is_panned_towards_the_side_it_is_on()
    {
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

        AudioSource.PlayClipAtPoint(_clip, new Vector3(5f, 0f, 5f));
        AudioSource.PlayClipAtPoint(_clip, new Vector3(-5f, 0f, 5f));
        AudioSource.PlayClipAtPoint(_clip, new Vector3(0f, 0f, 5f));

        // Sorting by voice number restores the order of the three calls, as long as later voices
        // get higher numbers. Positive pan is to the right.
        float[] pans = _backend.Pans.OrderBy(p => p.Key).Select(p => p.Value).ToArray();
        Assert.True(pans[0] > 0.2f);
        Assert.True(pans[1] < -0.2f);
        Assert.Equal(0f, pans[2], 3);
    }

    [Fact]
    public void Playing_without_a_clip_or_while_inactive_does_nothing()
    {
        AudioSource source = Source();
        source.clip = null;
        source.Play();
        // The clip is back, so from here only the inactive object can keep Play from starting a
        // voice.
        source.clip = _clip;
        source.SceneObject.SetActive(false);
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Calls);
    }
}
