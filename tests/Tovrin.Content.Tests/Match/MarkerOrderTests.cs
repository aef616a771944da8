using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

public sealed class MarkerOrderTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(35)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_health_bar_and_hit_text_paints_under_every_pill_and_button_of_the_match(int levelNumber)
    {
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        SceneObject.FindFirst<ZoMergerPlayerBase>()!.SpawnBaseObject();
        _harness.Step();
        ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).fightButton!.button!.Click();
        _harness.RunFor(0.5f);

        var markers = new List<ScreenCanvas>();
        foreach (ZoHealthBar bar in SceneObject.FindAll<ZoHealthBar>())
        {
            markers.Add(bar.GetComponentInParent<ScreenCanvas>()!);
        }
        markers.Add(SceneObject.FindFirst<ZoHitTextLauncher>()!.GetComponentInParent<ScreenCanvas>()!);

        var pills = new List<ScreenCanvas>();
        foreach (PushButton button in SceneObject.FindAll<PushButton>())
        {
            pills.Add(button.GetComponentInParent<ScreenCanvas>()!);
        }
        foreach (ScreenRect rect in SceneObject.FindAll<ScreenRect>())
        {
            if (rect.SceneObject.Name is "Wallet" or "Goals")
            {
                pills.Add(rect.GetComponentInParent<ScreenCanvas>()!);
            }
        }
        Assert.True(pills.Count > 2);

        IReadOnlyList<ScreenCanvas> painted = InterfaceSystem.Current.Canvases;
        int lastMarker = markers.Max(c => Order(painted, c));
        int firstPill = pills.Min(c => Order(painted, c));
        Assert.True(lastMarker < firstPill, $"a marker's canvas paints at {lastMarker}, a pill's at {firstPill}");
    }

    private static int Order(IReadOnlyList<ScreenCanvas> painted, ScreenCanvas canvas)
    {
        for (int i = 0; i < painted.Count; i++)
        {
            if (ReferenceEquals(painted[i], canvas))
            {
                return i;
            }
        }
        throw new InvalidOperationException($"{canvas.SceneObject.Name} is not painted.");
    }
}
