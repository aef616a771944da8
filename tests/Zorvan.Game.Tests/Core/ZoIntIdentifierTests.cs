using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;

namespace Zorvan.Game.Tests.Core;

public sealed class ZoIntIdentifierTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void The_id_set_through_its_setter_is_the_id_every_reader_gets(int id)
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        ZoIntIdentifier identifier = new SceneObject("Tile").AddComponent<ZoIntIdentifier>();
        IZoSetId<int> setter = identifier;
        IZoGetId<int> getter = identifier;

        setter.SetId(id);

        Assert.Equal(id, getter.GetId());
        Assert.Equal(id, identifier.id);
    }
}
