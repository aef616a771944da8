using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Cameras;

namespace Tovrin.Content.Match;

/// <summary>Sits on a kicked ball: as the ball comes into play, the ball-follow rig is pointed at it, so it always follows the newest ball.</summary>
public sealed class BallFollowTarget : Component
{
    protected override void OnEnable() => CamerasHandler.Instance?.FollowWithFootballCamera(Transform);
}
