using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Cameras;

/// <summary>Marks the goal end of a court or pitch: where thrown or kicked balls end, and the last control point of a kick's curve.</summary>
public class EndingPointHandler : Component
{
    public Transform? endingPoint;

    public Transform? endingControlPoint;

    public Transform? EndingPoint => endingPoint;

    public Transform? EndingControlPoint => endingControlPoint;
}
