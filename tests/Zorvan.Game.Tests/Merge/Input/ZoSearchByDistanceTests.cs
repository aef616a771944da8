using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Merge.Input;

namespace Zorvan.Game.Tests.Merge.Input;

public sealed class ZoSearchByDistanceTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly SceneObject _agent = new("Agent");

    public void Dispose() => _harness.Dispose();

    private static SceneObject Tile(string name, Vector3 position)
    {
        var tile = new SceneObject(name) { Tag = "Tile" };
        tile.Transform.Position = position;
        tile.AddComponent<SphereCollider>();
        return tile;
    }

    private ZoSearchableObject Searchable(params ZoSearchFilter[] filters)
    {
        ZoSearchableObject searchable = _agent.AddComponent<ZoSearchableObject>();
        searchable.searchRule = _agent.AddComponent<ZoSearchByDistance>();
        searchable.filters = filters;
        return searchable;
    }

    [Fact]
    public void The_closest_tile_is_found_and_a_refusal_gives_nothing_without_falling_back()
    {
        SceneObject near = Tile("Near", new Vector3(1.5f, 0f, 0f));
        Tile("Far", new Vector3(2.5f, 0f, 0f));
        ZoSearchableObject searchable = Searchable();
        _harness.Step();
        Assert.Same(near, searchable.Search());

        RefuseNamed refuse = _agent.AddComponent<RefuseNamed>();
        refuse.refused = "Near";
        searchable.filters = [refuse];
        Assert.Null(searchable.Search());
    }

    [Fact]
    public void The_farthest_search_gives_the_last_after_sorting()
    {
        Tile("Near", new Vector3(1.5f, 0f, 0f));
        SceneObject far = Tile("Far", new Vector3(3.5f, 0f, 0f));
        ZoSearchableObject searchable = Searchable();
        ((ZoSearchByDistance)searchable.searchRule!).searchType = ZoSearchByDistance.SearchType.Farthest;
        _harness.Step();

        Assert.Same(far, searchable.Search());
    }

    [Fact]
    public void Of_eleven_tiles_in_range_only_ten_are_considered()
    {
        for (int i = 0; i < 11; i++)
        {
            Tile($"Tile {i}", new Vector3(0.2f * i + 0.5f, 0f, 0f));
        }
        _harness.Step();
        ZoSearchByDistance rule = _agent.AddComponent<ZoSearchByDistance>();
        rule.searchType = ZoSearchByDistance.SearchType.Farthest;

        SceneObject? farthest = rule.Search();

        Assert.NotNull(farthest);
        var buffer = new Collider[11];
        Assert.Equal(11, PhysicsWorld.OverlapSphere(Vector3.Zero, 5f, buffer, LayerMask.Everything));
        Assert.Equal(FarthestOfFirstTen(buffer), farthest.Name);
    }

    [Fact]
    public void A_tag_filter_without_a_tag_logs_the_authoring_error_and_finds_nothing()
    {
        Tile("Near", new Vector3(1f, 0f, 0f));
        ZoSearchableObject searchable = Searchable();
        ((ZoSearchByDistance)searchable.searchRule!).tagFilter = true;
        _harness.Step();

        Assert.Null(searchable.Search());
        Assert.Contains("[Error] Tag Field Is Empty In Agent Component", _harness.LogLines);
    }

    private static string FarthestOfFirstTen(Collider[] buffer) =>
        buffer.Take(10).OrderBy(c => c.Transform.Position.Length()).Last().SceneObject.Name;

    private sealed class RefuseNamed : ZoSearchFilter
    {
        public string refused = string.Empty;

        public override bool ApplyFilter(SceneObject objToFilter) => objToFilter.Name != refused;
    }
}
