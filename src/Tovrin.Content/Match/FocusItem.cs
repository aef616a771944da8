using System.Numerics;
using Zorvan.Engine.Objects;

namespace Tovrin.Content.Match;

/// <summary>
/// One thing the match camera may frame: a fighter from its feet to the top of its head, or a point (a ball, the
/// goal) where both ends are the same. Lower <see cref="Priority"/> goes first, then lower <see cref="Order"/>.
/// </summary>
public readonly record struct FocusItem(Transform? Fighter, Vector3 Feet, Vector3 Top, int Priority, float Order);
