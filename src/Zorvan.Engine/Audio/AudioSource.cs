using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Audio;

/// <summary>Plays a clip from its object: one main voice (play, stop, loop) and any number of one-shots. Disabling it silences it.</summary>
public sealed class AudioSource : Component
{
    private int _voice;

    /// <summary>What <see cref="Play"/> starts; null plays nothing.</summary>
    public AudioClip? clip;

    /// <summary>0 to 1; a change reaches a playing voice on the next frame.</summary>
    public float volume = 1f;

    /// <summary>Whether the main voice starts over at its end; read when it starts.</summary>
    public bool loop;

    /// <summary>Whether enabling the source plays <see cref="clip"/>.</summary>
    public bool playOnEnable;

    /// <summary>True while the main voice plays.</summary>
    public bool IsPlaying => _voice != 0 && Audio.IsPlaying(_voice);

    private static AudioSystem Audio => EngineRun.Current.System<AudioSystem>();

    /// <summary>Starts <see cref="clip"/> from its beginning, replacing what the main voice played.</summary>
    public void Play()
    {
        Stop();
        if (clip is not null && IsActiveAndEnabled)
        {
            _voice = Audio.Start(this, clip, volume, Pan(Transform.Position), loop, followsSourceVolume: true);
        }
    }

    /// <summary>Stops the main voice; one-shots play on.</summary>
    public void Stop()
    {
        if (_voice != 0)
        {
            Audio.Stop(_voice);
            _voice = 0;
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> once on top of anything else this source plays.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
        {
            Audio.Start(this, oneShot, volume * volumeScale, Pan(Transform.Position), loop: false, followsSourceVolume: false);
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> once as heard from <paramref name="position"/>, tied to no object.</summary>
    public static void PlayClipAtPoint(AudioClip oneShot, Vector3 position, float volume = 1f) =>
        Audio.Start(null, oneShot, volume, Pan(position), loop: false, followsSourceVolume: false);

    /// <summary>Plays <see cref="clip"/> when <see cref="playOnEnable"/> is set.</summary>
    protected internal override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    /// <summary>Stops the main voice and every one-shot this source started.</summary>
    protected internal override void OnDisable()
    {
        _voice = 0;
        Audio.StopAll(this);
    }

    private static float Pan(Vector3 position) => AudioSystem.PanFor(position);
}
