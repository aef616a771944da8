using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Mathematics;

/// <summary>
/// The one random sequence game code draws from. Every new run starts it from the same seed, so a run is
/// repeatable; <see cref="Seed"/> restarts it from another.
/// </summary>
public static class SharedRandom
{
    /// <summary>The seed every run starts from.</summary>
    public const int DefaultSeed = 20240611;

    private static Random _random = new(DefaultSeed);

    static SharedRandom() => StaticState.Register(static () => _random = new Random(DefaultSeed));

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A number from 0 up to (not including) 1.</summary>
    public static float Value => _random.NextSingle();

    /// <summary>A number between <paramref name="min"/> and <paramref name="max"/>; either may be the larger.</summary>
    public static float Range(float min, float max) => min + (max - min) * _random.NextSingle();

    /// <summary>A whole number from <paramref name="minInclusive"/> up to (not including) <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
