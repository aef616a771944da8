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

    /// <summary>A bright rising two-note chime with a sparkle on top: two agents became one of the next level.</summary>
    public static AudioClip MergeChime()
    {
        const float seconds = 0.45f;
        var samples = new float[(int)(SampleRate * seconds)];
        double phase = 0;
        double sparkle = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            // A fifth apart: the second note lands 90 ms in and rings out.
            bool second = t >= 0.09f;
            float since = second ? t - 0.09f : t;
            double frequency = second ? 1046.5 : 784.0;
            phase += 2.0 * Math.PI * frequency / SampleRate;
            sparkle += 2.0 * Math.PI * frequency * 3.0 / SampleRate;
            float attack = Math.Min(1f, since * 400f);
            float envelope = attack * MathF.Exp(-since * (second ? 7f : 22f));
            samples[i] = envelope * (0.42f * (float)Math.Sin(phase) + 0.12f * (float)Math.Sin(sparkle) * MathF.Exp(-since * 18f));
        }
        return AudioClip.FromSamples("Merge Chime", SampleRate, 1, samples);
    }

    /// <summary>A soft, low bubble plop: a new agent lands on the board.</summary>
    public static AudioClip SpawnPlop()
    {
        const float seconds = 0.18f;
        var samples = new float[(int)(SampleRate * seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            double frequency = 260.0 + 420.0 * (1.0 - Math.Exp(-t * 30.0));
            phase += 2.0 * Math.PI * frequency / SampleRate;
            float attack = Math.Min(1f, t * 600f);
            samples[i] = attack * MathF.Exp(-t * 24f) * 0.55f * (float)Math.Sin(phase);
        }
        return AudioClip.FromSamples("Spawn Plop", SampleRate, 1, samples);
    }
}

