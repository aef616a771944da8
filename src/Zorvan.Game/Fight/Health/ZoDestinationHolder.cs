using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Health;

/// <summary>
/// Sits on a board tile and finds the match spot assigned to it: every read first asks the spots over the event
/// bus, and the spot with <see cref="destinationId"/> answers by writing its transform back.
/// </summary>
public class ZoDestinationHolder : Component
{
    /// <summary>Id of the match spot that belongs to this tile.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Authored setting, named like the tile's other authored settings.")]
    public int destinationId { get; set; }

    public Transform? destination;

    public void SetDestination(Transform? destination) => this.destination = destination;

    public Transform? GetDestination()
    {
        ZoDestinationHolderEvent.UpdateDestination(this);
        return destination;
    }

    /// <summary>The spot's world position, or this holder's own when no spot has answered yet.</summary>
    public Vector3 GetDestinationPosition() => (GetDestination() ?? Transform).Position;

    /// <summary>The spot's world rotation, or this holder's own when no spot has answered yet.</summary>
    public Quaternion GetDestinationRotation() => (GetDestination() ?? Transform).Rotation;
}
