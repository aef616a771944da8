using Zorvan.Engine.Hosting;
using Zorvan.Engine.Scenes;
using Zorvan.Game.Core;

namespace Zorvan.Game.Tests.Flow;

/// <summary>A fresh run with empty level scenes "Level 1" … "Level 35" and "Loading", recording every scene built.</summary>
public abstract class LevelScenesFixture : IDisposable
{
    protected LevelScenesFixture()
    {
        Harness = HeadlessHarness.Start(Register);
    }

    protected HeadlessHarness Harness { get; }

    /// <summary>The names of the scenes built, in order.</summary>
    protected List<string> Built { get; } = new();

    /// <summary>Runs inside every level scene's builder, after it was recorded.</summary>
    protected Action<string>? BuildLevel { get; set; }

    public void Dispose() => Harness.Dispose();

    private void Register(SceneRegistry scenes)
    {
        scenes.Register("Start", () => Built.Add("Start"));
        scenes.Register(ZoConstants.Scenes.Loading, () => Built.Add(ZoConstants.Scenes.Loading));
        for (int level = 1; level <= 35; level++)
        {
            string name = ZoConstants.Scenes.LevelPrefix + level;
            scenes.Register(name, () =>
            {
                Built.Add(name);
                BuildLevel?.Invoke(name);
            });
        }
    }
}
