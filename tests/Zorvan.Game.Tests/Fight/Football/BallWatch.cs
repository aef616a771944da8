using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Movement;

namespace Zorvan.Game.Tests.Fight.Football;

/// <summary>Keeps the flight velocity a ball had at the last physics step, which is what a contact in that step sees.</summary>
internal sealed class BallWatch : Component
{
    public ZoBezierCurve? curve;

    public Vector3 VelocityAtLastStep { get; private set; }

    protected override void OnFixedStep() => VelocityAtLastStep = curve?.Velocity ?? Vector3.Zero;
}
