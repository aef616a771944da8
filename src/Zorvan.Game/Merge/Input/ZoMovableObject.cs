using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Game.Merge.Input;

/// <summary>
/// Moves its object toward a point in the horizontal plane, one smoothing step per call, or glides there over the
/// following frames. A glide lasts until the next <see cref="Move(Vector3)"/>; the height never changes.
/// </summary>
public class ZoMovableObject : Component, IZoMovable
{
    public bool lerp = true;

    /// <summary>Share of the remaining way covered per second.</summary>
    public float lerpSpeed = 10f;

    public bool targetedMovement;

    public Vector3 targetPos;

    private Transform? _transform;

    /// <summary>Ends any glide and takes one smoothing step toward <paramref name="pos"/>.</summary>
    public void Move(Vector3 pos)
    {
        targetedMovement = false;
        Step(pos);
    }

    /// <summary>With <paramref name="moveTillReach"/> and <see cref="lerp"/> set, starts a glide; otherwise one step.</summary>
    public void Move(Vector3 pos, bool moveTillReach)
    {
        if (moveTillReach && lerp)
        {
            targetPos = pos;
            targetedMovement = true;
            return;
        }
        Move(pos);
    }

    protected override void OnFirstFrame() => _transform = Transform;

    protected override void OnUpdate()
    {
        if (targetedMovement)
        {
            Step(targetPos);
        }
    }

    private void Step(Vector3 target)
    {
        Transform transform = _transform ??= Transform;
        float t = Math.Clamp(lerpSpeed * GameTime.DeltaTime, 0f, 1f);
        Vector3 position = transform.Position;
        position.X += (target.X - position.X) * t;
        position.Z += (target.Z - position.Z) * t;
        transform.LocalPosition = position;
    }
}
