using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Health;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Fight.Health;

public sealed class ZoDestinationHolderTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    // A match spot as the sports build them: it answers the holder whose id is its own.
    private sealed class Spot : Component, IZoEventListener<ZoDestinationHolderEvent>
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

    private static Spot MakeSpot(int id, Vector3 position)
    {
        var obj = new SceneObject($"Spot {id}");
        obj.Transform.Position = position;
        Spot spot = obj.AddComponent<Spot>();
        spot.id = id;
        return spot;
    }

    [Fact]
    public void The_holder_finds_the_spot_with_its_id()
    {
        MakeSpot(1, new Vector3(1, 0, 0));
        Spot two = MakeSpot(2, new Vector3(2, 0, 5));
        two.Transform.Rotation = Engine.Mathematics.Rotations.Euler(0, 90, 0);
        ZoDestinationHolder holder = new SceneObject("Tile").AddComponent<ZoDestinationHolder>();
        holder.destinationId = 2;

        Assert.Equal(new Vector3(2, 0, 5), holder.GetDestinationPosition());
        Assert.Equal(two.Transform.Rotation, holder.GetDestinationRotation());
        Assert.Same(two.Transform, holder.GetDestination());
    }

    [Fact]
    public void Without_a_matching_spot_the_previous_destination_stays()
    {
        MakeSpot(1, new Vector3(1, 0, 0));
        var previous = new SceneObject("Old spot");
        ZoDestinationHolder holder = new SceneObject("Tile").AddComponent<ZoDestinationHolder>();
        holder.destinationId = 7;
        holder.SetDestination(previous.Transform);

        Assert.Same(previous.Transform, holder.GetDestination());
    }

    [Fact]
    public void A_holder_nobody_answered_reads_its_own_place_instead_of_failing()
    {
        var tile = new SceneObject("Tile");
        tile.Transform.Position = new Vector3(3, 0, 3);
        ZoDestinationHolder holder = tile.AddComponent<ZoDestinationHolder>();

        Assert.Null(holder.GetDestination());
        Assert.Equal(new Vector3(3, 0, 3), holder.GetDestinationPosition());
    }
}
