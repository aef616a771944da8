using System.Numerics;
using Tovrin.Content.Merge;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Merge;

/// <summary>The shipped "Level 4" board (punching, which unlocks no cards mid-level) answering the pointer: pops, flashes and shakes.</summary>
public sealed class BoardFeedbackTests : IDisposable
{
    private static readonly Vector3 _chest = new(0f, 1f, 0f);

    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public BoardFeedbackTests()
    {
        _harness.LoadScene(LevelScene.NameOf(4));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }

    public void Dispose() => _harness.Dispose();

    private static ZoMergerPlayerBase Board => SceneObject.FindFirst<ZoMergerPlayerBase>()!;

    [Fact]
    public void A_bought_agent_pops_onto_its_tile_in_a_puff_of_dust_without_a_merge_flash()
    {
        SceneObject.FindFirst<ZoMoSpawnButton>()!.button!.Click();
        _harness.Step(2);

        AgentFeedback agent = Assert.Single(SceneObject.FindAll<AgentFeedback>());
        Assert.True(agent.dust!.IsPlaying);
        Assert.False(agent.sparkle!.IsPlaying);
        Assert.False(agent.Merged);
        float popping = agent.model!.LocalScale.X;
        _harness.RunFor(AgentFeedback.PopTime + 0.05f);
        float rest = agent.model.LocalScale.X;

        Assert.InRange(popping, 0.1f * rest, 0.8f * rest);
        Assert.Equal(MergeAgents.ModelScale(ZoMergerConstants.Enums.Sports.Punching, MergeAgents.LevelIds(ZoMergerConstants.Enums.Sports.Punching).First), rest, 3);
    }

    [Fact]
    public void A_merge_flashes_and_calls_out_the_new_level_and_a_refused_drop_shakes_the_agent_back()
    {
        var texts = new HitTexts();
        texts.ZoEventStartListening<ZoHitTextEvent>();
        Buy(3);
        Drag(from: 0, to: 1);

        AgentFeedback merged = SceneObject.FindAll<AgentFeedback>().Single(a => a.Merged);
        Assert.True(merged.sparkle!.IsPlaying);
        Assert.Contains("Lv 2!", texts.Texts);

        // The level-1 agent left on tile 2 cannot merge with the level-2 agent on tile 1: it shakes and goes back.
        Drag(from: 2, to: 1, settle: false);
        AgentFeedback refused = Board.tiles[2].MergeableObject!.GetComponent<AgentFeedback>()!;
        Assert.True(refused.Shaking);
        _harness.RunFor(AgentFeedback.ShakeTime + 0.6f);
        Assert.False(refused.Shaking);
        Assert.Equal(0f, refused.model!.LocalPosition.X, 3);
        Assert.Same(refused, Board.tiles[2].MergeableObject!.GetComponent<AgentFeedback>());
        texts.ZoEventStopListening<ZoHitTextEvent>();
    }

    [Fact]
    public void With_reduce_motion_on_a_merge_shows_no_flash_ring_and_its_pop_ends_in_its_share_of_the_time()
    {
        ReduceMotion.Enabled = true;
        Buy(2);
        Drag(from: 0, to: 1, settle: false);
        AgentFeedback merged = SceneObject.FindAll<AgentFeedback>().Single(a => a.Merged);
        _harness.Step();
        Assert.False(merged.flash!.SceneObject.ActiveSelf);
        float rest = MergeAgents.ModelScale(ZoMergerConstants.Enums.Sports.Punching, merged.level);

        _harness.RunFor(AgentFeedback.PopTime * ReduceMotion.PopShare + 0.05f);

        Assert.Equal(rest, merged.model!.LocalScale.X, 3);
        Assert.False(merged.flash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_spawn_without_the_points_shakes_the_button_and_pops_the_reason()
    {
        ZoGameManager.Points = 0;
        ZoMergerButtonsHandlerEvent.CheckSpawnButton();
        _harness.Step(2);
        ZoMoSpawnButton spawn = SceneObject.FindFirst<ZoMoSpawnButton>()!;
        Assert.False(spawn.button!.interactable);
        RefusedPressShake shake = spawn.GetComponent<RefusedPressShake>()!;
        Vector2 rest = spawn.GetComponent<ScreenRect>()!.AnchoredPosition;

        _harness.Click(spawn.GetComponent<ScreenRect>()!.GetScreenRect().Center);
        _harness.RunFor(0.1f);

        Assert.True(shake.Shaking);
        Assert.NotEqual(rest, spawn.GetComponent<ScreenRect>()!.AnchoredPosition);
        Assert.Equal(SpawnButtonHint.NotEnoughPoints, SceneObject.FindAll<ScreenText>().Single(t => t.Name == "Hint" && t.Transform.Parent!.SceneObject.Name == "Spawn Hint").text);
        _harness.RunFor(RefusedPressShake.ShakeTime);
        Assert.False(shake.Shaking);
        Assert.Equal(rest, spawn.GetComponent<ScreenRect>()!.AnchoredPosition);
    }

    private void Buy(int count)
    {
        for (int i = 0; i < count; i++)
        {
            SceneObject.FindFirst<ZoMoSpawnButton>()!.button!.Click();
            _harness.Step();
        }
        _harness.RunFor(0.5f);
    }

    private void Drag(int from, int to, bool settle = true)
    {
        Vector3 start = Board.tiles[from].GetPlacementPosition() + _chest;
        Vector3 end = Board.tiles[to].GetPlacementPosition() + _chest;
        _harness.PressPointer(Screen(start));
        _harness.Step();
        for (int i = 1; i <= 15; i++)
        {
            _harness.MovePointer(Screen(Vector3.Lerp(start, end, i / 15f)));
            _harness.Step();
        }
        _harness.Step(5);
        _harness.ReleasePointer(Screen(end));
        _harness.Step(settle ? 30 : 2);
    }

    private static Vector2 Screen(Vector3 world)
    {
        Vector3 p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private sealed class HitTexts : IZoEventListener<ZoHitTextEvent>
    {
        public List<string> Texts { get; } = [];

        public void OnZoEvent(ZoHitTextEvent eventData) => Texts.Add(eventData.Text ?? string.Empty);
    }
}
