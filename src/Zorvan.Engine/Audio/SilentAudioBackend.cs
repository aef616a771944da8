namespace Zorvan.Engine.Audio;

/// <summary>The backend without a sound device: every voice plays in silence.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>The one silent backend; it holds no state.</summary>
    public static readonly SilentAudioBackend Instance = new();

    /// <summary>Sounds nothing; the engine still times the voice.</summary>
    public void Start(int voice, AudioClip clip, float volume, float pan, bool loop)
    {
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
    }
}
