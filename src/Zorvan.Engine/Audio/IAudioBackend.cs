namespace Zorvan.Engine.Audio;

/// <summary>
/// What makes sound. The engine keeps track of which voices are playing and for how long; the backend only has to
/// sound them. A voice id is never reused within a process.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> as voice <paramref name="voice"/>; pan runs from -1 (left) to 1 (right).</summary>
    void Start(int voice, AudioClip clip, float volume, float pan, bool loop);

    /// <summary>Silences a voice; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>Changes a playing voice's volume (0 to 1); unknown or finished voices are ignored.</summary>
    void SetVolume(int voice, float volume);
}
