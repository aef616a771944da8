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

    /// <summary>A quick airy whoosh rising in pitch: a ball leaves a thrower's hands.</summary>
    public static AudioClip Throw()
    {
        const float seconds = 0.3f;
        var samples = new float[(int)(SampleRate * seconds)];
        var random = new Random(21);
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            float swell = MathF.Sin(MathF.PI * t / seconds);
            // A one-pole filter whose cut-off rises with time turns white noise into a rising whoosh.
            float k = 0.05f + 0.35f * t / seconds;
            low += k * ((float)(random.NextDouble() * 2.0 - 1.0) - low);
            samples[i] = 0.9f * swell * swell * low;
        }
        return AudioClip.FromSamples("Throw", SampleRate, 1, samples);
    }

    /// <summary>A punchy low thump with a leather slap on top: a foot strikes the ball.</summary>
    public static AudioClip Kick() => Thump("Kick", seconds: 0.22f, startHz: 180.0, endHz: 55.0, slap: 0.5f, seed: 31);

    /// <summary>A short, dry smack: a glove lands a punch.</summary>
    public static AudioClip Punch() => Thump("Punch", seconds: 0.16f, startHz: 240.0, endHz: 90.0, slap: 0.75f, seed: 41);

    /// <summary>A bright knock with a ringing tail: a ball hits a player or the rim.</summary>
    public static AudioClip Hit()
    {
        const float seconds = 0.25f;
        var samples = new float[(int)(SampleRate * seconds)];
        var random = new Random(51);
        double phase = 0;
        double ring = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            phase += 2.0 * Math.PI * (520.0 + 300.0 * Math.Exp(-t * 40.0)) / SampleRate;
            ring += 2.0 * Math.PI * 1310.0 / SampleRate;
            float noise = (float)(random.NextDouble() * 2.0 - 1.0) * MathF.Exp(-t * 90f);
            samples[i] = 0.5f * MathF.Exp(-t * 22f) * (float)Math.Sin(phase) + 0.15f * MathF.Exp(-t * 14f) * (float)Math.Sin(ring) + 0.3f * noise;
        }
        return AudioClip.FromSamples("Hit", SampleRate, 1, samples);
    }

    /// <summary>A crowd roaring up and dying away with a few whistles: a goal or a basket.</summary>
    public static AudioClip CrowdCheer()
    {
        const float seconds = 1.6f;
        var samples = new float[(int)(SampleRate * seconds)];
        var random = new Random(61);
        float band = 0f;
        float low = 0f;
        double whistle = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            // Two one-pole filters keep the noise in the band where voices sit.
            low += 0.25f * (white - low);
            band += 0.08f * (low - band);
            float voices = low - band;
            float swell = MathF.Min(1f, t * 6f) * MathF.Exp(-MathF.Max(0f, t - 0.5f) * 2.4f);
            // A flutter of many voices rising and falling together.
            float flutter = 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 7.3f * t) * MathF.Sin(2f * MathF.PI * 3.1f * t);
            float whistleOn = t is > 0.25f and < 0.75f ? MathF.Sin(MathF.PI * (t - 0.25f) / 0.5f) : 0f;
            whistle += 2.0 * Math.PI * (2300.0 + 250.0 * Math.Sin(2.0 * Math.PI * 5.0 * t)) / SampleRate;
            samples[i] = swell * (1.6f * voices * flutter + 0.08f * whistleOn * (float)Math.Sin(whistle));
        }
        return AudioClip.FromSamples("Crowd Cheer", SampleRate, 1, samples);
    }

    /// <summary>A low sliding "ohh" of a disappointed crowd: a shot or kick misses.</summary>
    public static AudioClip MissGroan()
    {
        const float seconds = 0.9f;
        var samples = new float[(int)(SampleRate * seconds)];
        var random = new Random(71);
        double a = 0;
        double b = 0;
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            double slide = 1.0 - 0.3 * t / seconds;
            a += 2.0 * Math.PI * 220.0 * slide / SampleRate;
            b += 2.0 * Math.PI * 277.0 * slide / SampleRate;
            low += 0.05f * ((float)(random.NextDouble() * 2.0 - 1.0) - low);
            float envelope = MathF.Min(1f, t * 8f) * MathF.Exp(-t * 2.6f);
            // Odd harmonics of a soft square give the vowel its hollow "oh".
            float voice = (float)(Math.Sin(a) + Math.Sin(3 * a) / 3 + Math.Sin(b) * 0.7 + Math.Sin(3 * b) * 0.2);
            samples[i] = envelope * (0.22f * voice + 0.5f * low);
        }
        return AudioClip.FromSamples("Miss Groan", SampleRate, 1, samples);
    }

    /// <summary>
    /// Eight seconds of a bouncy four-chord loop at 120 beats a minute: bass on the beats, a plucked chord on the
    /// off-beats and a soft shaker. Every note dies out inside its bar, so the loop joins without a click.
    /// </summary>
    public static AudioClip MusicLoop()
    {
        const float beat = 0.5f;
        const int bars = 4;
        int length = (int)(SampleRate * beat * 4 * bars);
        var samples = new float[length];
        // I - V - vi - IV in C, as the bass root and the chord's three notes.
        double[] roots = { 130.81, 98.00, 110.00, 87.31 };
        double[][] chords =
        {
            new[] { 261.63, 329.63, 392.00 },
            new[] { 246.94, 293.66, 392.00 },
            new[] { 261.63, 329.63, 440.00 },
            new[] { 261.63, 349.23, 440.00 },
        };
        var random = new Random(81);
        for (int bar = 0; bar < bars; bar++)
        {
            for (int step = 0; step < 8; step++)
            {
                int start = (int)(SampleRate * (bar * 4 + step * 0.5f) * beat);
                if (step % 2 == 0)
                {
                    AddNote(samples, start, (int)(SampleRate * beat * 0.9f), roots[bar], 0.28f, decay: 5f, harmonics: true);
                }
                else
                {
                    foreach (double note in chords[bar])
                    {
                        AddNote(samples, start, (int)(SampleRate * beat * 0.45f), note, 0.09f, decay: 9f, harmonics: false);
                    }
                }
                int shaker = start + (int)(SampleRate * beat * 0.25f);
                for (int i = 0; i < SampleRate * 0.04f && shaker + i < length; i++)
                {
                    float t = (float)i / SampleRate;
                    samples[shaker + i] += 0.05f * MathF.Exp(-t * 120f) * (float)(random.NextDouble() * 2.0 - 1.0);
                }
            }
        }
        return AudioClip.FromSamples("Music Loop", SampleRate, 1, samples);
    }

    private static void AddNote(float[] samples, int start, int count, double frequency, float volume, float decay, bool harmonics)
    {
        double phase = 0;
        for (int i = 0; i < count && start + i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            phase += 2.0 * Math.PI * frequency / SampleRate;
            float attack = Math.Min(1f, t * 300f);
            // The tail fades to nothing over the note's last tenth.
            float release = Math.Min(1f, (count - i) / (count * 0.1f));
            double tone = harmonics ? Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) : Math.Sin(phase) + 0.2 * Math.Sin(3 * phase);
            samples[start + i] += volume * attack * release * MathF.Exp(-t * decay) * (float)tone;
        }
    }

    private static AudioClip Thump(string name, float seconds, double startHz, double endHz, float slap, int seed)
    {
        var samples = new float[(int)(SampleRate * seconds)];
        var random = new Random(seed);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            double frequency = endHz + (startHz - endHz) * Math.Exp(-t * 35.0);
            phase += 2.0 * Math.PI * frequency / SampleRate;
            float body = MathF.Exp(-t * 16f) * (float)Math.Sin(phase);
            float crack = slap * MathF.Exp(-t * 110f) * (float)(random.NextDouble() * 2.0 - 1.0);
            samples[i] = Math.Min(1f, t * 2000f) * (0.6f * body + 0.4f * crack);
        }
        return AudioClip.FromSamples(name, SampleRate, 1, samples);
    }
}
