using System.Numerics;
using Tovrin.Content.Data;
using Tovrin.Content.Effects;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Effects;

public sealed class LevelEffectsTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public LevelEffectsTests() => _harness.Run.ScreenSize = new Vector2(540f, 960f);

    public void Dispose() => _harness.Dispose();

    private void PlayLevel(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }

    [Fact]
    public void Every_level_scene_has_the_three_rigs_the_hit_text_canvas_both_confetti_and_one_playing_sound_manager()
    {
        foreach (LevelData level in LevelTable.Levels)
        {
            _harness.LoadScene(LevelScene.NameOf(level.number));
            _harness.Step(2);

            CamerasHandler cameras = CamerasHandler.Instance!;
            Assert.Equal(CameraType.MergeCamera, cameras.ActiveCamera);
            Assert.Equal("Board Rig", cameras.mergingCamera!.Name);
            Assert.True(cameras.mergingCamera.SceneObject.ActiveSelf);
            Assert.False(cameras.simulationCamera!.SceneObject.ActiveSelf);
            Assert.False(cameras.footballCamera!.SceneObject.ActiveSelf);
            Assert.NotNull(SceneObject.FindFirst<ZoHitTextLauncher>()!.hitTextTemplate);
            Assert.Equal(new[] { 1, 2 }, SceneObject.FindAll<ZoConfetti>().Select(c => c.id).Order());
            Assert.Single(SceneObject.FindAll<ZoSoundManager>());
            Assert.True(ZoSoundManager.Instance.bgMusic!.IsPlaying);
            Assert.Equal(level.sport != Sports.Punching, SceneObject.FindFirst<EndingPointHandler>()!.EndingPoint!.Position.Y > 0f);
        }
    }

    public static TheoryData<int> OneLevelPerSport => new() { 2, 3, 4 };

    [Theory]
    [MemberData(nameof(OneLevelPerSport))]
    public void Fight_blends_to_the_match_view_which_frames_the_fighters_it_follows_clear_of_the_pills(int number)
    {
        PlayLevel(number);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        ui.spawnButton!.button!.Click();
        _harness.Step();
        ui.fightButton!.button!.Click();
        _harness.Step();
        Camera camera = Camera.Main!;
        Vector3 mergeView = camera.Transform.Position;

        _harness.RunFor(0.5f);
        Assert.Equal(CameraType.SimulationCamera, CamerasHandler.Instance!.ActiveCamera);
        Vector3 halfway = camera.Transform.Position;
        _harness.RunFor(1.2f);

        Assert.NotEqual(mergeView, halfway);
        // The match view follows the action: every fighter it frames stands on screen clear of the pills and the banner.
        MatchCameraDirector director = SceneObject.FindFirst<MatchCameraDirector>()!;
        Assert.NotEmpty(director.InFocus);
        foreach (Transform fighter in director.InFocus)
        {
            (Vector3 feet, Vector3 top) = MatchCameraDirector.Span(fighter);
            foreach (Vector3 point in new[] { feet, top })
            {
                Vector3 screen = camera.WorldToScreenPoint(point);
                Assert.InRange(screen.X, 20f, 520f);
                // Clear of the wallet, level and score pills at the top and of the banner at the bottom.
                Assert.InRange(screen.Y, 210f, 880f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(OneLevelPerSport))]
    public void A_complete_level_bursts_the_big_confetti_once_whatever_the_sport(int number)
    {
        PlayLevel(number);
        var bursts = new ConfettiCounter();
        ZoConfetti goal = SceneObject.FindAll<ZoConfetti>().Single(c => c.id == LevelEffects.GoalConfettiId);

        ZoLevelManager.Instance!.LevelComplete();

        Assert.Equal(1, bursts.Count(LevelEffects.CompleteConfettiId));
        Assert.True(SceneObject.FindAll<ZoConfetti>().Single(c => c.id == LevelEffects.CompleteConfettiId).confettiFx!.IsPlaying);
        Assert.False(goal.confettiFx!.IsPlaying);
    }

    /// <summary>Counts the confetti requests of each id.</summary>
    private sealed class ConfettiCounter : IZoEventListener<ZoConfettiEvent>
    {
        private readonly List<int> _ids = new();

        public ConfettiCounter() => ZoEventManager.AddListener<ZoConfettiEvent>(this);

        public int Count(int id) => _ids.Count(i => i == id);

        public void OnZoEvent(ZoConfettiEvent eventData)
        {
            if (eventData.Event == ZoConfettiEvents.PlayConfetti)
            {
                _ids.Add(eventData.Id);
            }
        }
    }

    [Fact]
    public void The_complete_panels_reward_bar_fills_up_once_the_panel_shows()
    {
        PlayLevel(2);
        Assert.Empty(SceneObject.FindAll<ZoImageFiller>());
        ZoImageFiller fill = ZoGameplayUIManager.Instance!.levelCompletePanel!.GetComponentInChildren<ZoImageFiller>(includeInactive: true)!;

        ZoLevelManager.Instance!.LevelComplete();
        Assert.True(_harness.RunUntil(() => fill.IsActiveAndEnabled, 5f));
        Assert.Equal(0f, fill.img?.FillAmount ?? 0f);
        _harness.RunFor(1f);

        Assert.Equal(1f, fill.img!.FillAmount);
    }

    [Fact]
    public void A_hit_text_raised_in_a_level_floats_on_its_canvas_and_goes()
    {
        PlayLevel(2);

        ZoHitTextEvent.Trigger("+25", new Vector3(0f, 1.5f, 5.4f));
        Transform texts = SceneObject.FindFirst<ZoHitTextLauncher>()!.parent!;
        Assert.Single(texts.Children);

        _harness.RunFor(0.6f);
        Assert.Empty(texts.Children);
    }
}
