using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Input;

namespace Tovrin.Content.Merge;

/// <summary>
/// Gives a board agent's mover a quick follow while the pointer holds it and a softer speed for the glide onto
/// its tile once it is let go, so the agent stays under the pointer without losing the glide.
/// </summary>
public sealed class HeldFollowSpeed : Component
{
    public ZoMovableObject? movableObject;

    public float heldSpeed = 45f;

    public float releasedSpeed = 12f;

    private Action<SceneObject>? _onSelection;
    private Action<SceneObject, Vector3>? _onRelease;

    protected override void OnEnable()
    {
        _onSelection ??= picked => SetSpeed(picked, heldSpeed);
        _onRelease ??= (released, _) => SetSpeed(released, releasedSpeed);
        ZoClickToHold.AddOnSelection(_onSelection);
        ZoClickToHold.AddOnRelease(_onRelease);
    }

    protected override void OnDisable()
    {
        ZoClickToHold.RemoveOnSelection(_onSelection!);
        ZoClickToHold.RemoveOnRelease(_onRelease!);
    }

    private void SetSpeed(SceneObject picked, float speed)
    {
        if (movableObject is not null && ReferenceEquals(picked, SceneObject))
        {
            movableObject.lerpSpeed = speed;
        }
    }
}
