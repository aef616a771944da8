/*
 * Records backend calls as text in the order they come, with volumes rounded to two decimals so
 * that tests can compare whole strings. Voice numbers appear only as the keys of Pans.
 */
using Zorvan.Engine.Audio;

namespace Zorvan.Engine.Tests.Audio;

/// <summary>An audio backend that writes down what it was asked to do.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> Calls { get; } = new();

    public Dictionary<int, float> Pans { get; } = new();

    public void Start(int voice, AudioClip clip, float volume, float pan, bool loop)
    {
        Calls.Add($"start {clip.Name} {volume:0.##}{(loop ? " loop" : string.Empty)}");
        Pans[voice] = pan;
    }

    public void Stop(int voice) => Calls.Add("stop");

    public void SetVolume(int voice, float volume) => Calls.Add($"volume {volume:0.##}");
}
