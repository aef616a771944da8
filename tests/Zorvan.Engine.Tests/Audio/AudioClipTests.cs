using Zorvan.Engine.Audio;

namespace Zorvan.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_made_in_code_must_hold_whole_frames()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("Odd", 44100, 2, new float[3]));
        Assert.Equal(0.5f, AudioClip.FromSamples("Tone", 100, 1, new float[50]).Length, 4);
    }
}
