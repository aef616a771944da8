using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Tovrin.Content.Fighters;

/// <summary>The joints of a primitive-built player, posed from a <see cref="PoseFrame"/>.</summary>
public sealed class PlayerRig : Component
{
    public Transform? figure;

    public Transform? torso;

    public Transform? head;

    public Transform? armLeft;

    public Transform? armRight;

    public Transform? legLeft;

    public Transform? legRight;

    public void Apply(in PoseFrame pose)
    {
        if (figure is null || torso is null || head is null || armLeft is null || armRight is null || legLeft is null || legRight is null)
        {
            return;
        }
        figure.LocalPosition = pose.bodyOffset;
        figure.LocalRotation = Rotations.Euler(pose.fallPitch, 0f, pose.fallRoll);
        torso.LocalRotation = Rotations.Euler(pose.lean, pose.twist, 0f);
        head.LocalRotation = Rotations.Euler(pose.headPitch, 0f, 0f);
        armLeft.LocalRotation = Rotations.Euler(pose.armLeftSwing, 0f, pose.armLeftRaise);
        armRight.LocalRotation = Rotations.Euler(pose.armRightSwing, 0f, pose.armRightRaise);
        legLeft.LocalRotation = Rotations.Euler(pose.legLeftSwing, 0f, 0f);
        legRight.LocalRotation = Rotations.Euler(pose.legRightSwing, 0f, 0f);
    }
}
