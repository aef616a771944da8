using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Tovrin.Benchmarks.Content.Match;

/// <summary>Runs its fighter from home to the middle of the court and back, every four seconds, starting at its own phase.</summary>
public sealed class CrowdRunner : Component
{
    private const float Period = 4f;

    public Vector3 home;

    public float phase;

    protected override void OnUpdate()
    {
        float t = (GameTime.Time + phase) % Period / Period;
        float reach = 1f - MathF.Abs(2f * t - 1f);
        Transform.Position = new Vector3(home.X, home.Y, home.Z * (1f - 0.95f * reach));
    }
}
