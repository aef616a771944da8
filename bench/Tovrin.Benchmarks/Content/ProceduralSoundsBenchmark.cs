using BenchmarkDotNet.Attributes;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Audio;

namespace Tovrin.Benchmarks.Content;

/// <summary>How long the game's clips take to make in code: the music loop once per run, an effect on first use.</summary>
[MemoryDiagnoser]
public class ProceduralSoundsBenchmark
{
    [Benchmark]
    public AudioClip MusicLoop() => ProceduralSounds.MusicLoop();

    [Benchmark]
    public AudioClip CrowdCheer() => ProceduralSounds.CrowdCheer();

    [Benchmark]
    public AudioClip Kick() => ProceduralSounds.Kick();
}
