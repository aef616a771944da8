namespace Zorvan.Engine.Audio;

/// <summary>Where the engine's voices go. The desktop host installs its device here once; headless runs stay silent.</summary>
public static class AudioOutput
{
    private static IAudioBackend _backend = SilentAudioBackend.Instance;

    /// <summary>The backend every run's voices go to; setting null puts back the silent one.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? SilentAudioBackend.Instance;
    }
}
