using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Tovrin.Content.Merge;

/// <summary>
/// A press on a button that cannot be used right now shakes it and pops the hint that says why, instead of doing
/// nothing at all.
/// </summary>
public sealed class RefusedPressShake : Component
{
    public const float ShakeTime = 0.4f;

    public PushButton? button;

    /// <summary>The rectangle that shakes, the button's own.</summary>
    public ScreenRect? rect;

    /// <summary>The hint beside the button, which pops when the press is refused.</summary>
    public Transform? hint;

    private Vector2 _rest;
    private float _shake = -1f;

    /// <summary>True while a refused press shakes the button.</summary>
    public bool Shaking => _shake >= 0f;

    protected override void OnUpdate()
    {
        if (button is null || rect is null)
        {
            return;
        }
        if (Controls.PointerDown && !button.interactable && button.SceneObject.ActiveInHierarchy
            && button.GetComponent<ScreenRect>()!.GetScreenRect().Contains(Controls.PointerPosition))
        {
            if (_shake < 0f)
            {
                _rest = rect.AnchoredPosition;
            }
            _shake = 0f;
        }
        if (_shake < 0f)
        {
            return;
        }
        _shake += GameTime.UnscaledDeltaTime;
        float t = Math.Clamp(_shake / ShakeTime, 0f, 1f);
        rect.AnchoredPosition = _rest + new Vector2(t < 1f ? 22f * MathF.Sin(t * 42f) * (1f - t) : 0f, 0f);
        if (hint is not null)
        {
            hint.LocalScale = new Vector3(1f + 0.12f * MathF.Sin(MathF.PI * t));
        }
        if (t >= 1f)
        {
            _shake = -1f;
        }
    }
}
