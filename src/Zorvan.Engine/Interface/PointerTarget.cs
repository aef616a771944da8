using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Interface;

/// <summary>
/// A screen rectangle that takes the pointer, found by the layout pass: the object it belongs to and the button or
/// slider (if any) that a press on it goes to.
/// </summary>
internal readonly record struct PointerTarget(PixelRect Area, SceneObject Owner, Component? Handler, bool Interactable);
