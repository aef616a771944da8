using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Cameras;

/// <summary>
/// A framing the main camera can take. Rigs are switched by activating and deactivating their objects: the main
/// camera follows the enabled rig with the highest <see cref="priority"/> (the one enabled last on a tie) and
/// blends to a newly chosen rig over that rig's <see cref="blendTime"/>.
/// </summary>
public sealed class CameraRig : Component
{
    /// <summary>Higher wins among the enabled rigs; 10 unless set.</summary>
    public int priority = 10;

    /// <summary>Real seconds the camera takes to move over to this rig; 0 cuts.</summary>
    public float blendTime = 1f;

    /// <summary>Vertical field of view in degrees while this rig frames the view.</summary>
    public float fieldOfView = 60f;

    /// <summary>When set, the rig sits at this target's position plus <see cref="followOffset"/>.</summary>
    public Transform? follow;

    /// <summary>World-space offset from <see cref="follow"/>, in world units; unused without a target.</summary>
    public Vector3 followOffset = new(0f, 3f, -6f);

    /// <summary>When set, the rig turns to look at this target; otherwise it keeps its own rotation.</summary>
    public Transform? lookAt;

    internal long EnabledOrder { get; private set; }

    /// <summary>Where the camera should be while this rig is live.</summary>
    public Vector3 Position =>
        IsLive(follow) ? follow!.Position + followOffset : Transform.Position;

    /// <summary>Where the camera should face while this rig is live: at <see cref="lookAt"/> when it is alive, else the rig's own rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (!IsLive(lookAt))
            {
                return Transform.Rotation;
            }
            Vector3 direction = lookAt!.Position - Position;
            return direction.LengthSquared() > 1e-10f ? Rotations.LookRotation(direction) : Transform.Rotation;
        }
    }

    private static bool IsLive(Transform? target) => target is not null && target.SceneObject.IsAlive;

    /// <summary>Enters the rig among the candidates as the newest on its priority.</summary>
    protected internal override void OnEnable()
    {
        CameraRigSystem system = EngineRun.Current.System<CameraRigSystem>();
        EnabledOrder = system.NextOrder();
        system.Add(this);
    }

    /// <summary>Takes the rig out of the candidates; the camera moves to the next best rig.</summary>
    protected internal override void OnDisable()
    {
        if (EngineRun.Current.TryGetSystem(out CameraRigSystem system))
        {
            system.Remove(this);
        }
    }
}
