using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Interface;

/// <summary>
/// A push button over its rectangle (and every element below it that takes the pointer). A click fires when a press
/// that began on the button is released over the same button while it is interactable; click callbacks run in the
/// order they were added. While held with the pointer over it the button and everything below it is drawn tinted by
/// <see cref="pressedTint"/> and scaled by <see cref="pressedScale"/>; while not interactable, tinted by
/// <see cref="disabledTint"/>. It stays visible either way.
/// </summary>
public sealed class PushButton : Component
{
    private readonly List<Action> _clickListeners = new();

    /// <summary>While false the button ignores presses and <see cref="Click"/> and is drawn with <see cref="disabledTint"/>.</summary>
    public bool interactable = true;

    /// <summary>Tint over the button and its children while it is held.</summary>
    public Color pressedTint = new(0.78f, 0.78f, 0.78f);

    /// <summary>Scale of the button and its children while it is held, about its pivot; 1 for none.</summary>
    public float pressedScale = 0.94f;

    /// <summary>Tint over the button and its children while it is not interactable.</summary>
    public Color disabledTint = new(0.62f, 0.62f, 0.62f, 0.9f);

    /// <summary>True while a press that began on this button is held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Runs <paramref name="listener"/> on every click, after those added before it; adding it twice runs it twice.</summary>
    public void AddClickListener(Action listener) => _clickListeners.Add(listener);

    /// <summary>Removes one registration of <paramref name="listener"/>; a listener not added is ignored.</summary>
    public void RemoveClickListener(Action listener) => _clickListeners.Remove(listener);

    /// <summary>Clicks the button from code: the callbacks run if it is active, enabled and interactable.</summary>
    public void Click()
    {
        if (IsAlive && IsActiveAndEnabled && interactable)
        {
            RaiseClick();
        }
    }

    /// <summary>Scale the pressed look adds to the button's own.</summary>
    internal float VisualScale => IsPressed ? pressedScale : 1f;

    internal void RaiseClick()
    {
        // A callback may add or remove callbacks; this click goes to the ones registered when it happened.
        foreach (Action listener in _clickListeners.ToArray())
        {
            listener();
        }
    }

    /// <summary>Drops the pressed state, so the button comes back unpressed.</summary>
    protected internal override void OnDisable() => IsPressed = false;
}
