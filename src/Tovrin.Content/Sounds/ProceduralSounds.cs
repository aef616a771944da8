using Zorvan.Engine.Audio;

namespace Tovrin.Content.Sounds;

/// <summary>Short effects made in code, so the game ships no sound files.</summary>
public static class ProceduralSounds
{
    public const int SampleRate = 22050;

    /// <summary>A bright party-popper crack: a noise burst over a falling chirp, fading in a quarter second.</summary>
    public static AudioClip ConfettiPop()
    {
        const float seconds = 0.25f;
        var samples = new float[(int)(SampleRate * seconds)];
        var random = new Random(11);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            float envelope = MathF.Exp(-t * 18f);
            double frequency = 1400.0 * Math.Exp(-t * 9.0) + 300.0;
            phase += 2.0 * Math.PI * frequency / SampleRate;
            float noise = (float)(random.NextDouble() * 2.0 - 1.0);
            samples[i] = envelope * (0.55f * noise * MathF.Exp(-t * 40f) + 0.35f * (float)Math.Sin(phase));
        }
        return AudioClip.FromSamples("Confetti Pop", SampleRate, 1, samples);
    }
}
