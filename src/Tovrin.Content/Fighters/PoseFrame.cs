using System.Numerics;

namespace Tovrin.Content.Fighters;

/// <summary>
/// One frame of a player's pose, in degrees on the rig's joints. Limbs hang from their joints, so a negative swing
/// brings an arm or leg forward; a positive lean tips the upper body forward; the fall angles turn the whole figure
/// about its feet.
/// </summary>
public struct PoseFrame
{
    /// <summary>Offset of the whole figure from the agent's origin (bob, jump, lunge).</summary>
    public Vector3 bodyOffset;

    public float fallPitch;

    public float fallRoll;

    public float lean;

    public float twist;

    public float headPitch;

    public float armLeftSwing;

    public float armLeftRaise;

    public float armRightSwing;

    public float armRightRaise;

    public float legLeftSwing;

    public float legRightSwing;
}
