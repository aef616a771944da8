using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;

namespace Tovrin.Content.Match;

/// <summary>
/// What a thrown or kicked ball of any sport carries: a kinematic body that physics takes over at the end of the
/// flight, a sphere collider with its handler, and the curve that flies it.
/// </summary>
internal readonly record struct BallFlight(RigidBody Body, ZoBezierCurve Curve)
{
    public static BallFlight Add(SceneObject ball, float bounciness, float drag, float kickForce, float duration)
    {
        RigidBody body = ball.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Bounciness = bounciness;
        body.Drag = drag;
        SphereCollider collider = ball.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        ball.AddComponent<ZoColliderHandler>().collider = collider;
        ZoBezierCurve curve = ball.AddComponent<ZoBezierCurve>();
        curve.rigidBody = body;
        curve.kickForce = kickForce;
        curve.duration = duration;
        return new BallFlight(body, curve);
    }
}
