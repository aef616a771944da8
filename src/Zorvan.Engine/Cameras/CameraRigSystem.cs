using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Cameras;

/// <summary>
/// Moves the main camera to the live camera rig after every late update. Blends run on real time, so a view
/// switch still completes while the game is slowed or stopped.
/// </summary>
public sealed class CameraRigSystem : RuntimeSystem
{
    private readonly List<CameraRig> _rigs = new();
    private Camera? _camera;
    private long _order;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private float _fromFieldOfView;
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>Runs after the other late systems so that follow targets have moved.</summary>
    public override int Order => 1000;

    /// <summary>The rig the camera follows, or null before any rig was live.</summary>
    public CameraRig? LiveRig { get; private set; }

    /// <summary>True while the camera is still moving over to <see cref="LiveRig"/> (real seconds, eased).</summary>
    public bool IsBlending => _blendElapsed < _blendDuration;

    /// <summary>The enabled rig with the highest priority (the latest enabled on a tie), or null.</summary>
    public CameraRig? ChooseRig()
    {
        CameraRig? best = null;
        foreach (CameraRig rig in _rigs)
        {
            if (best is null || rig.priority > best.priority || (rig.priority == best.priority && rig.EnabledOrder > best.EnabledOrder))
            {
                best = rig;
            }
        }
        return best;
    }

    /// <summary>
    /// Puts the main camera on the chosen rig, blending after a switch; the first rig a main camera follows cuts, so a
    /// newly loaded scene's camera starts on its rig instead of flying in from where it was authored.
    /// </summary>
    public override void LateUpdate()
    {
        Camera? camera = Camera.Main;
        CameraRig? next = ChooseRig();
        if (camera is null || next is null)
        {
            return;
        }
        if (!ReferenceEquals(next, LiveRig) || !ReferenceEquals(camera, _camera))
        {
            // A camera's first rig is a cut; later switches blend from wherever the camera is now.
            bool first = !ReferenceEquals(camera, _camera);
            LiveRig = next;
            _camera = camera;
            _fromPosition = camera.Transform.Position;
            _fromRotation = camera.Transform.Rotation;
            _fromFieldOfView = camera.fieldOfView;
            _blendElapsed = 0f;
            _blendDuration = first ? 0f : MathF.Max(0f, next.blendTime);
        }
        else if (IsBlending)
        {
            _blendElapsed += GameTime.UnscaledDeltaTime;
        }

        Vector3 position = next.Position;
        Quaternion rotation = next.Rotation;
        float fieldOfView = next.fieldOfView;
        if (IsBlending)
        {
            float t = MathUtil.Clamp01(_blendElapsed / _blendDuration);
            float k = t * t * (3f - 2f * t);
            position = Vector3.Lerp(_fromPosition, position, k);
            rotation = Quaternion.Slerp(_fromRotation, rotation, k);
            fieldOfView = MathUtil.LerpUnclamped(_fromFieldOfView, fieldOfView, k);
        }
        camera.Transform.SetPositionAndRotation(position, rotation);
        camera.fieldOfView = fieldOfView;
    }

    internal long NextOrder() => ++_order;

    internal void Add(CameraRig rig)
    {
        if (!_rigs.Contains(rig))
        {
            _rigs.Add(rig);
        }
    }

    internal void Remove(CameraRig rig) => _rigs.Remove(rig);
}
