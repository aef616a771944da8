using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Audio;

/// <summary>
/// The run's playing voices. A voice ends when its clip has played through on real time (sound is not slowed by
/// the time scale), when it is stopped, or when its source is disabled.
/// </summary>
public sealed class AudioSystem : RuntimeSystem
{
    // Process-wide on purpose: the backend outlives runs, so a voice id must never repeat, not even after a reset.
    private static int _lastVoice;

    private readonly List<Voice> _voices = new();

    private bool _muted;

    /// <summary>Voices still sounding, one-shots included.</summary>
    public int PlayingCount => _voices.Count;

    /// <summary>The run's audio, for its owner outside the engine (a pause menu).</summary>
    public static AudioSystem Current => EngineRun.Current.System<AudioSystem>();

    /// <summary>
    /// While true every voice sounds at volume zero, those started meanwhile included; they keep their place and
    /// are heard again at their own volume once it turns false.
    /// </summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value)
            {
                return;
            }
            _muted = value;
            foreach (Voice v in _voices)
            {
                AudioOutput.Backend.SetVolume(v.Id, Audible(v.Volume));
            }
        }
    }

    /// <summary>Pan from -1 to 1 for a sound at <paramref name="position"/> as heard from the main camera.</summary>
    public static float PanFor(Vector3 position)
    {
        Camera? camera = Camera.Main;
        if (camera is null)
        {
            return 0f;
        }
        Vector3 local = camera.Transform.InverseTransformDirection(position - camera.Transform.Position);
        float distance = MathF.Max(local.Length(), 1f);
        return Math.Clamp(local.X / distance, -1f, 1f) * 0.6f;
    }

    /// <summary>True until <paramref name="voice"/> has played through, been stopped or lost its source.</summary>
    public bool IsPlaying(int voice) => _voices.FindIndex(v => v.Id == voice) >= 0;

    /// <summary>Ends the voices whose clip has played through and passes on their sources' volume changes.</summary>
    public override void Update()
    {
        float now = GameTime.UnscaledTime;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            Voice v = _voices[i];
            if (!v.Loop && now - v.StartedAt >= v.Clip.Length)
            {
                _voices.RemoveAt(i);
                AudioOutput.Backend.Stop(v.Id);
                continue;
            }
            if (v.FollowsSourceVolume && v.Source is not null && v.Source.volume != v.Volume)
            {
                v.Volume = v.Source.volume;
                _voices[i] = v;
                AudioOutput.Backend.SetVolume(v.Id, Audible(v.Volume));
            }
        }
    }

    /// <summary>Stops every voice and unmutes, so the next run starts with no voice playing and the sound on.</summary>
    public override void Shutdown()
    {
        foreach (Voice v in _voices)
        {
            AudioOutput.Backend.Stop(v.Id);
        }
        _voices.Clear();
        _muted = false;
    }

    internal int Start(AudioSource? source, AudioClip clip, float volume, float pan, bool loop, bool followsSourceVolume)
    {
        int id = Interlocked.Increment(ref _lastVoice);
        _voices.Add(new Voice(id, source, clip, GameTime.UnscaledTime, loop, volume, followsSourceVolume));
        AudioOutput.Backend.Start(id, clip, Audible(volume), pan, loop);
        return id;
    }

    internal void Stop(int voice)
    {
        int index = _voices.FindIndex(v => v.Id == voice);
        if (index >= 0)
        {
            _voices.RemoveAt(index);
            AudioOutput.Backend.Stop(voice);
        }
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_voices[i].Source, source))
            {
                int id = _voices[i].Id;
                _voices.RemoveAt(i);
                AudioOutput.Backend.Stop(id);
            }
        }
    }

    private float Audible(float volume) => _muted ? 0f : Math.Clamp(volume, 0f, 1f);

    private record struct Voice(int Id, AudioSource? Source, AudioClip Clip, float StartedAt, bool Loop, float Volume, bool FollowsSourceVolume);
}
