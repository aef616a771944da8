namespace Zorvan.Engine.Tweens;

/// <summary>What a tween drives.</summary>
internal enum TweenKind : byte
{
    Float,
    Vector,
    VectorJump,
    Color,
    Alpha,
    Position,
    LocalPosition,
    Jump,
    LocalJump,
    LocalScale,
    PunchScale,
    EulerRotation,
    LocalEulerRotation,
    Rotation,
    LocalRotation,
    LookAt,
    Sequence,
    Interval,
}
