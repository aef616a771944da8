using System.Numerics;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Tests.Scenes;

public sealed class SceneTransitionTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_splash_moves_while_it_shows_and_reaches_the_first_home_screen_within_a_second_and_a_half()
    {
        _harness.LoadScene(TovrinScenes.FirstScene);
        _harness.Step();
        ScreenRect football = SceneObject.FindAll<ScreenRect>().Single(r => r.Name == "Football");
        var seen = new HashSet<(float, float)>();
        for (int i = 0; i < 12; i++)
        {
            seen.Add((football.AnchoredPosition.X, football.AnchoredPosition.Y));
            _harness.Step();
        }
        Assert.True(seen.Count > 6, "The splash stands still.");

        (float total, float covered) = TimeToHomeScreen(1, 3f);

        Assert.InRange(total, 0f, 1.5f);
        Assert.InRange(covered, 0f, 0.3f);
    }

    [Fact]
    public void Next_reaches_the_next_home_screen_within_half_a_second_and_the_screen_is_never_covered_for_more_than_0_3_s()
    {
        _harness.LoadScene(LevelScene.NameOf(1));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 3f));
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        ZoLevelManager.Instance!.LevelComplete();
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<ZoNextButton>() is not null, 4f));
        _harness.RunFor(0.5f);

        SceneObject.FindFirst<ZoNextButton>()!.button!.Click();
        (float total, float covered) = TimeToHomeScreen(2, 3f);

        Assert.InRange(total, 0f, 0.5f);
        Assert.InRange(covered, 0f, 0.3f);
    }

    /// <summary>
    /// The camera of a level loaded by NEXT or RETRY stands on the home view from the first picture; before, it flew in
    /// from its authored pose, passing through the boss of a boss level on the way.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_level_loaded_from_the_last_one_shows_its_home_view_at_once(int number, bool retry)
    {
        ZoGameManager.CurrentLevel = number;
        ZoGameManager.LevelNumber = number;
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 3f));
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        ZoLevelManager.Instance!.LevelComplete();
        // Past the tutorial NO THANKS, the complete panel's next button, shows 2.5 s after the panel.
        Func<ZoUIButtonBase?> leave = retry ? SceneObject.FindFirst<ZoRestartButton> : SceneObject.FindFirst<ZoNextButton>;
        Assert.True(_harness.RunUntil(() => leave() is not null, 6f));
        _harness.RunFor(0.5f);
        leave()!.button!.Click();
        string next = LevelScene.NameOf(retry ? number : number + 1);
        Assert.True(_harness.RunUntil(() => _harness.ActiveSceneName == next && Camera.Main is not null, 3f), _harness.ActiveSceneName);

        CameraRigSystem rigs = _harness.Run.System<CameraRigSystem>();
        var strays = new List<string>();
        for (float time = 0f; time < 1f; time += _harness.FrameTime)
        {
            _harness.Step();
            if (rigs.LiveRig is { IsActiveAndEnabled: true } rig && Vector3.Distance(Camera.Main!.Transform.Position, rig.Position) > 0.01f)
            {
                strays.Add($"{time:0.00} s: camera at {Camera.Main.Transform.Position}, home view at {rig.Position}");
            }
        }
        Assert.True(strays.Count == 0, string.Join("; ", strays));
    }

    /// <summary>Game time until level <paramref name="number"/> shows its home screen uncovered, and how long of it the screen was fully covered.</summary>
    private (float Total, float Covered) TimeToHomeScreen(int number, float timeout)
    {
        float total = 0f;
        float covered = 0f;
        while (total < timeout)
        {
            _harness.Step();
            total += _harness.FrameTime;
            if (SceneObject.FindAll<ZoFadePanel>().Any(f => f.SceneObject.ActiveInHierarchy && f.GetComponent<ScreenImage>()!.color.A > 0.95f))
            {
                covered += _harness.FrameTime;
            }
            bool home = _harness.ActiveSceneName == LevelScene.NameOf(number)
                && ZoLevelManager.Instance?.LevelState == ZoLevelState.Load
                && SceneObject.FindFirst<ZoMainMenu>() is not null
                && !SceneObject.FindAll<ZoFadePanel>().Any(f => f.SceneObject.ActiveInHierarchy && f.GetComponent<ScreenImage>()!.color.A > 0.5f);
            if (home)
            {
                return (total, covered);
            }
        }
        return (float.PositiveInfinity, covered);
    }
}
