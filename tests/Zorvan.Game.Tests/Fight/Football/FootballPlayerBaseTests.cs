using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Tests.Fight.Football;

public sealed class FootballPlayerBaseTests
{
    private const string StoredId = "FootballBaseObjectLevelId";

    private static Action Store(int? baseId, int levelNumber = 3) => () =>
    {
        if (baseId is { } id)
        {
            Preferences.SetInt(StoredId, id);
        }
        Preferences.SetInt("ZoLevelNumber", levelNumber);
    };

    [Theory]
    [InlineData(null, PitchFixture.LowestId)]
    [InlineData(1, PitchFixture.LowestId)]
    [InlineData(4, 4)]
    [InlineData(9, PitchFixture.HighestId)]
    public void A_spawn_creates_the_stored_base_agent_kept_inside_the_football_table(int? stored, int spawned)
    {
        using var pitch = new PitchFixture(targetGoals: 1, beforeBuild: Store(stored));

        TilesBaseEvent.Trigger(pitch.Board.id, TilesBaseEventTypes.SpawnBaseObject);

        Assert.Equal(spawned, pitch.LevelOn(1));
        Assert.Equal(stored ?? 1, Preferences.GetInt(StoredId, 1));
    }

    [Theory]
    [InlineData(null, 1, 2)]
    [InlineData(6, 1, 7)]
    [InlineData(7, 1, 7)]
    [InlineData(3, 2, 3)]
    public void Starting_level_one_raises_the_stored_base_id_by_one_but_never_past_seven(int? stored, int levelNumber, int after)
    {
        using var pitch = new PitchFixture(targetGoals: 1, beforeBuild: Store(stored, levelNumber));

        Assert.Equal(after, Preferences.GetInt(StoredId, 1));
    }

    [Fact]
    public void A_saved_agent_below_the_football_table_comes_back_as_the_lowest_football_agent_and_is_stored_so()
    {
        var saved = new[]
        {
            new ZoTile.SavableTileData(new ZoTile.TileId(1), new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player), false,
                new ZoMergeableObject.MergeableObjectId(1, ZoMergerConstants.Enums.Sports.BasketBall)),
            new ZoTile.SavableTileData(new ZoTile.TileId(2), new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player), false,
                new ZoMergeableObject.MergeableObjectId(3, ZoMergerConstants.Enums.Sports.BasketBall)),
        };
        using var pitch = new PitchFixture(targetGoals: 1, beforeBuild: () => Preferences.SetString("Player 1", ZoJsonHelper.ToJson(saved)));

        Assert.Equal(PitchFixture.LowestId, pitch.LevelOn(1));
        Assert.Equal(3, pitch.LevelOn(2));
        ZoTile.SavableTileData[] stored = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(Preferences.GetString("Player 1"));
        Assert.Equal(PitchFixture.LowestId, stored.Single(t => t.id.id == 1).mergeableObjectId.id);

        // The tile counts as taken, so the next spawn goes to the first free tile instead of replacing it.
        TilesBaseEvent.Trigger(pitch.Board.id, TilesBaseEventTypes.SpawnBaseObject);
        Assert.Equal("2,3,2,0", string.Join(",", new[] { 1, 2, 3, 4 }.Select(pitch.LevelOn)));
    }

    [Fact]
    public void Cleaning_the_board_removes_the_agents_below_the_stored_base_id()
    {
        using var pitch = new PitchFixture(targetGoals: 1, beforeBuild: Store(3));
        pitch.Fill(1);
        pitch.Board.SpawnBaseObject(4, pitch.Tile(2));

        FootballPlayerBaseEvent.DestroyMergeableObjectsBelowBaseId();

        Assert.Equal(0, pitch.LevelOn(1));
        Assert.Equal(4, pitch.LevelOn(2));
    }
}
