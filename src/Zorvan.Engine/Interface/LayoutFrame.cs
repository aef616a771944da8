using System.Numerics;

namespace Zorvan.Engine.Interface;

/// <summary>
/// An element's own space in canvas units: canvas point = <see cref="Origin"/> + <see cref="Scale"/> × local point,
/// where the local origin is the element's pivot; its rectangle spans <see cref="Min"/> to <see cref="Min"/> + <see cref="Size"/>.
/// </summary>
internal readonly record struct LayoutFrame(Vector2 Origin, Vector2 Scale, Vector2 Min, Vector2 Size);
