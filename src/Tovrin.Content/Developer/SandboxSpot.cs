using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Health;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Developer;

/// <summary>A match spot of the fight sandbox: answers the tile whose destination id is its own.</summary>
public sealed class SandboxSpot : Component, IZoEventListener<ZoDestinationHolderEvent>
{
    public int id;

    public void OnZoEvent(ZoDestinationHolderEvent eventData)
    {
        if (eventData.DestinationHolder is { } holder && holder.destinationId == id)
        {
            holder.SetDestination(Transform);
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();
}
