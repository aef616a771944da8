using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Interface;

/// <summary>
/// Shared opacity and input switches for an element and everything below it. Nested groups multiply their alpha.
/// </summary>
public sealed class OpacityGroup : Component
{
    /// <summary>0 to 1, multiplied into the alpha of everything below; at 0 nothing below takes the pointer.</summary>
    public float alpha = 1f;

    /// <summary>When false, buttons and sliders below are not interactable (they still block the pointer).</summary>
    public bool interactable = true;

    /// <summary>When false, nothing below takes the pointer: presses pass through to whatever lies underneath.</summary>
    public bool blocksPointer = true;
}
