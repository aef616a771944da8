using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tovrin.Desktop.Autoplay;
using Tovrin.Desktop.Balance;

namespace Tovrin.Desktop.Tests.Autoplay;

public sealed class AutoplayJsonContextTests
{
    private static readonly JsonSerializerOptions _reflection = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private static readonly AutoplayLevelRow _row = new()
    {
        Index = 3,
        Level = 2,
        Attempt = 1,
        Result = "complete",
        PointsBefore = 150000,
        PointsAfter = 162400,
        SpawnPrice = 40,
        SpawnsBought = 5,
        PointsSpent = 610,
        RewardedAds = 1,
        Reward = 2000,
        Board = "4 3 3 1",
        Score = "3/4",
        Frames = 2112,
        SimulatedSeconds = 35.2,
    };

    [Fact]
    public void Rows_files_keep_the_lines_the_reflection_serialiser_wrote()
    {
        Assert.Equal(JsonSerializer.Serialize(_row, _reflection), JsonSerializer.Serialize(_row, AutoplayJsonContext.Default.AutoplayLevelRow));
        Assert.Equal(
            JsonSerializer.Serialize(new { Seed = 7, Ads = "Never", Row = _row }, _reflection),
            JsonSerializer.Serialize(new SeedRunRow(7, "Never", _row), AutoplayJsonContext.Default.SeedRunRow));
    }
}
