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
}
