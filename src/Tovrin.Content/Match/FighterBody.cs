using System.Numerics;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.Bases;

namespace Tovrin.Content.Match;

/// <summary>
/// What every fighter on the court carries, player or enemy: the animator with the sport's poses, a kinematic body
/// with its box collider and collider handler, and health from its level's data.
/// </summary>
internal readonly record struct FighterBody(
    Animator Animator, PlayerPose Pose, RigidBody Body, ZoColliderHandler BodyCollider, ZoHealth Health)
{
    /// <summary>Adds the parts to <paramref name="root"/>; the body box is <paramref name="width"/> wide and deep.</summary>
    public static FighterBody Add(SceneObject root, PlayerRig rig, Sports sport, AgentDataSo data, float width)
    {
        Animator animator = root.AddComponent<Animator>();
        PlayerPose pose = root.AddComponent<PlayerPose>();
        pose.animator = animator;
        pose.rig = rig;
        pose.moves = sport switch
        {
            Sports.BasketBall => SportPoses.BasketBall,
            Sports.Football => SportPoses.Football,
            _ => SportPoses.Punching,
        };

        RigidBody body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        BoxCollider bodyCollider = root.AddComponent<BoxCollider>();
        bodyCollider.Size = new Vector3(width, 1.9f, width);
        bodyCollider.Center = new Vector3(0f, 0.95f, 0f);
        ZoColliderHandler bodyHandler = root.AddComponent<ZoColliderHandler>();
        bodyHandler.collider = bodyCollider;

        ZoHealth health = root.AddComponent<ZoHealth>();
        health.initialHealth = data.Health;
        health.maxHealth = data.Health;
        return new FighterBody(animator, pose, body, bodyHandler, health);
    }
}
