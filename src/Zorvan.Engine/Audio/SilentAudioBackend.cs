namespace Zorvan.Engine.Audio;

/// <summary>The backend without a sound device: every voice plays in silence.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public void Start(int voice, AudioClip clip, float volume, float pan, bool loop)
    {
    }

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }
}
