using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Fight.Punching;

/// <summary>What a knocked-out boxer of either side goes through: it loses its tag, falls, stops blocking and is thrown back.</summary>
internal static class PunchingKnockOut
{
    public static void KnockOut(Component fighter, ZoColliderHandler? colliderHandler, RigidBody? rb, Action playDeath)
    {
        fighter.SceneObject.Tag = SceneObject.Untagged;
        playDeath();
        colliderHandler?.SetTrigger(true);
        if (rb is not null)
        {
            rb.IsKinematic = true;
            rb.UseGravity = false;
        }
        Transform transform = fighter.Transform;
        transform.TweenMove(transform.Position - transform.Forward * PunchingAgent.KnockBackDistance, PunchingAgent.KnockBackDuration)
            .SetEase(Ease.OutFlash);
    }
}
