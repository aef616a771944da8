using System.Numerics;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// The two inner control points of a throw from S to T: both at a sixth of the distance in from each end, at the
/// height of the chord's midpoint raised by a share of the distance (half of it for the hoop, a quarter for a boss).
/// </summary>
public static class BasketBallArc
{
    /// <summary>Raise of a hoop throw, in halves of the distance.</summary>
    public const float HoopLift = 1f;

    /// <summary>Raise of a boss throw, in halves of the distance: half as high as a hoop throw.</summary>
    public const float BossLift = 0.5f;

    public static (Vector3 Start, Vector3 End) ControlPoints(Vector3 start, Vector3 end, float lift)
    {
        Vector3 chord = end - start;
        float length = chord.Length();
        Vector3 direction = length > 0.00001f ? chord / length : Vector3.Zero;
        float half = length / 2f;
        float inset = half - half / 1.5f;
        float height = start.Y + half * direction.Y + half * lift;
        return (
            new Vector3(start.X + direction.X * inset, height, start.Z + direction.Z * inset),
            new Vector3(end.X - direction.X * inset, height, end.Z - direction.Z * inset));
    }
}
