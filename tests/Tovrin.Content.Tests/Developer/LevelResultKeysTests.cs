using Tovrin.Content.Developer;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;

namespace Tovrin.Content.Tests.Developer;

public sealed class LevelResultKeysTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<string> _ends = new();

    public LevelResultKeysTests()
    {
        ZoLevelManager.onLevelComplete += () => _ends.Add("complete");
        ZoLevelManager.onLevelFailed += () => _ends.Add("failed");
        new SceneObject("Level").AddComponent<ZoLevelManager>();
    }

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(LevelResultKeys.Complete, "complete")]
    [InlineData(LevelResultKeys.Fail, "failed")]
    public void A_developer_key_ends_the_running_level(Zorvan.Engine.Input.Key key, string result)
    {
        LevelResultKeys.Install();
        _harness.RunFor(0.5f);

        _harness.TapKey(key);

        Assert.Equal(new[] { result }, _ends);
        Assert.True(ZoDeveloperKeys.Enabled);
    }

    [Fact]
    public void Without_the_keys_installed_nothing_ends_the_level()
    {
        _harness.TapKey(LevelResultKeys.Complete);

        Assert.Empty(_ends);
        Assert.False(ZoDeveloperKeys.Enabled);
    }

    [Fact]
    public void A_set_finish_ends_the_level_as_soon_as_it_reaches_its_home_screen()
    {
        LevelResultKeys.Install(finish: false);
        _harness.RunFor(1.9f);
        Assert.Empty(_ends);

        _harness.RunFor(0.2f);

        Assert.Equal(new[] { "failed" }, _ends);
    }
}
