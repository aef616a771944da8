using System.Numerics;

namespace Zorvan.Game.Autoplay;

/// <summary>One frame of a gesture: where the pointer is and what it does there.</summary>
/// <param name="Position">Pointer position in screen pixels, origin top left.</param>
/// <param name="Action">Press, move (held or not) or release.</param>
internal readonly record struct AutoplayStep(Vector2 Position, AutoplayStep.Kind Action)
{
    internal enum Kind
    {
        Press,
        Move,
        Release,
    }
}
