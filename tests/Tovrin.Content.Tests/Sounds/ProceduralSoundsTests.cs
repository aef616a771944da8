using Tovrin.Content.Sounds;
using Zorvan.Engine.Audio;

namespace Tovrin.Content.Tests.Sounds;

public sealed class ProceduralSoundsTests
{
    [Fact]
    public void The_confetti_pop_is_short_audible_within_full_scale_and_fades_out()
    {
        AudioClip pop = ProceduralSounds.ConfettiPop();

        Assert.InRange(pop.Length, 0.1f, 0.5f);
        Assert.All(pop.Samples, s => Assert.InRange(s, -1f, 1f));
        float start = pop.Samples.Take(500).Max(MathF.Abs);
        float end = pop.Samples.TakeLast(500).Max(MathF.Abs);
        Assert.True(start > 0.3f, $"peak {start} is too quiet");
        Assert.True(end < start * 0.05f, "the tail should have faded");
    }

    public static TheoryData<string> MatchClips => new() { "Throw", "Kick", "Punch", "Hit", "Crowd Cheer", "Miss Groan" };

    [Theory]
    [MemberData(nameof(MatchClips))]
    public void Match_effects_are_short_audible_within_full_scale_and_fade_out(string name)
    {
        AudioClip clip = name switch
        {
            "Throw" => ProceduralSounds.Throw(),
            "Kick" => ProceduralSounds.Kick(),
            "Punch" => ProceduralSounds.Punch(),
            "Hit" => ProceduralSounds.Hit(),
            "Crowd Cheer" => ProceduralSounds.CrowdCheer(),
            _ => ProceduralSounds.MissGroan(),
        };

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.1f, 2f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        float peak = clip.Samples.Max(MathF.Abs);
        float end = clip.Samples.TakeLast(200).Max(MathF.Abs);
        Assert.True(peak > 0.2f, $"peak {peak} is too quiet");
        Assert.True(end < peak * 0.15f, $"the tail {end} should have faded from {peak}");
    }

    [Fact]
    public void The_music_loop_lasts_four_bars_stays_in_range_and_joins_without_a_click()
    {
        AudioClip music = ProceduralSounds.MusicLoop();

        Assert.Equal(8f, music.Length, 2);
        Assert.All(music.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(music.Samples.Max(MathF.Abs) > 0.2f);
        // The last sample runs into the first when the loop wraps; a jump between them would click.
        Assert.True(MathF.Abs(music.Samples[^1] - music.Samples[0]) < 0.02f);
    }
}
