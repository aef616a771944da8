using System.Runtime.CompilerServices;
using Raylib_cs;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Logging;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// Sounds the engine's voices on the default audio device. Each clip is uploaded once as 16-bit PCM; each voice
/// plays an alias of it, so one clip can sound several times at once. Looping voices restart when they run out.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly ConditionalWeakTable<AudioClip, SoundHolder> _sounds = new();
    private readonly List<Sound> _uploaded = new();
    private readonly Dictionary<int, (Sound Alias, bool Loop)> _voices = new();
    private readonly List<int> _finished = new();

    private RaylibAudioBackend()
    {
    }

    /// <summary>
    /// Opens the audio device; null (after one log line) when there is none, and the game stays silent. The native
    /// libraries' own lines about the missing device are held back: the one line says it.
    /// </summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrorSilencer.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened; the game runs without sound.");
            return null;
        }
        return new RaylibAudioBackend();
    }

    public void Start(int voice, AudioClip clip, float volume, float pan, bool loop)
    {
        Sound alias = Raylib.LoadSoundAlias(SoundFor(clip));
        Raylib.SetSoundVolume(alias, volume);
        // Raylib's pan runs from 0 to 1 with the centre at 0.5.
        Raylib.SetSoundPan(alias, 0.5f + Math.Clamp(pan, -1f, 1f) * 0.5f);
        Raylib.PlaySound(alias);
        _voices[voice] = (alias, loop);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out (Sound Alias, bool Loop) entry))
        {
            Raylib.StopSound(entry.Alias);
            Raylib.UnloadSoundAlias(entry.Alias);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out (Sound Alias, bool Loop) entry))
        {
            Raylib.SetSoundVolume(entry.Alias, volume);
        }
    }

    /// <summary>Once per frame: restarts looping voices and frees finished ones.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach ((int voice, (Sound alias, bool loop)) in _voices)
        {
            if (Raylib.IsSoundPlaying(alias))
            {
                continue;
            }
            if (loop)
            {
                Raylib.PlaySound(alias);
            }
            else
            {
                _finished.Add(voice);
            }
        }
        foreach (int voice in _finished)
        {
            Stop(voice);
        }
    }

    public void Dispose()
    {
        foreach ((Sound alias, _) in _voices.Values)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        _voices.Clear();
        foreach (Sound sound in _uploaded)
        {
            Raylib.UnloadSound(sound);
        }
        Raylib.CloseAudioDevice();
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out SoundHolder? holder))
        {
            return holder.Sound;
        }
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _uploaded.Add(sound);
        _sounds.Add(clip, new SoundHolder(sound));
        return sound;
    }

    private sealed record SoundHolder(Sound Sound);
}
