using System.Globalization;
using System.Numerics;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Comforts;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Replay;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Multiplier;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Match;

/// <summary>
/// A match watched again from its result panel plays the same match: the same hits, goals and arrivals at the same
/// frames, the fighters where they stood at the decision, the same result; and the real store is left as it was.
/// </summary>
public sealed class MatchReplayTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly HeadlessHarness _harness;

    public MatchReplayTests() => _harness = HeadlessHarness.Start(TovrinScenes.Register, _store);

    public void Dispose() => _harness.Dispose();

    /// <summary>Everything seen from FIGHT to the decision, one line each, with the frame since FIGHT it came on.</summary>
    private sealed class MatchLog : IZoEventListener<ZoHitTextEvent>, IZoEventListener<ZoUIButtonEvent>
    {
        public readonly List<string> Lines = new();
        public int FightFrame = -1;

        public int Frame => GameTime.FrameCount - FightFrame;

        public void OnZoEvent(ZoHitTextEvent e) =>
            Lines.Add(string.Create(CultureInfo.InvariantCulture, $"{Frame} {e.Text} {e.Pos.X:F3} {e.Pos.Y:F3} {e.Pos.Z:F3}"));

        public void OnZoEvent(ZoUIButtonEvent e)
        {
            if (e.ButtonType is ZoFightButton && FightFrame < 0)
            {
                FightFrame = GameTime.FrameCount;
            }
        }
    }

    /// <summary>Presses FIGHT as <paramref name="press"/> says (nothing: the replay presses it) and logs the match to its decision.</summary>
    private List<string> Watch(string press, int jitterSeed)
    {
        // The host's frame times wander as a window's do, differently in the original and in the replay.
        var jitter = new Random(jitterSeed);
        _harness.FrameTime = 1f / 60f;
        var log = new MatchLog();
        log.ZoEventStartListening<ZoHitTextEvent>();
        log.ZoEventStartListening<ZoUIButtonEvent>();
        string? result = null;
        void Complete() => result ??= $"complete at {log.Frame}";
        void Failed() => result ??= $"failed at {log.Frame}";
        ZoLevelManager.onLevelComplete += Complete;
        ZoLevelManager.onLevelFailed += Failed;
        try
        {
            PushButton fight = ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).fightButton!.button!;
            switch (press)
            {
                case "click":
                    _harness.Click(fight.GetComponent<ScreenRect>()!.GetScreenRect().Center);
                    break;
                case "key":
                    _harness.TapKey(Key.Space);
                    break;
            }
            for (int frame = 0; result is null && frame < 60 * 150; frame++)
            {
                _harness.FrameTime = (1f / 60f) * (0.7f + 0.6f * jitter.NextSingle());
                _harness.Step();
            }
            _harness.FrameTime = 1f / 60f;
            Assert.NotNull(result);
        }
        finally
        {
            ZoLevelManager.onLevelComplete -= Complete;
            ZoLevelManager.onLevelFailed -= Failed;
            log.ZoEventStopListening<ZoHitTextEvent>();
            log.ZoEventStopListening<ZoUIButtonEvent>();
        }
        foreach (TovrinAgentBase fighter in SceneObject.FindAll<TovrinAgentBase>().Where(f => f.IsAlive).OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            Vector3 p = fighter.Transform.Position;
            log.Lines.Add(string.Create(CultureInfo.InvariantCulture, $"{fighter.Name} {p.X:F3} {p.Y:F3} {p.Z:F3}"));
        }
        log.Lines.Add(result!);
        return log.Lines;
    }

    private static bool PanelShown() =>
        SceneObject.FindAll<ZoUIPanelBase>().Any(p => p.IsActiveAndEnabled && p is ZoLevelCompletePanelBase or ZoLevelFailedPanelBase);

    // FIGHT pressed by a click (routed by the interface before the components' updates) or by a key (in them).
    [Theory]
    [InlineData(2, "click", new[] { 3, 3, 2, 3, 2, 3, 3, 1, 3 })] // basketball
    [InlineData(3, "key", new[] { 4, 4, 3, 4, 3, 4, 4, 2, 4 })] // football
    [InlineData(4, "click", new[] { 3, 3, 2, 3, 2, 3, 3, 1, 3 })] // punching
    [InlineData(5, "key", new[] { 4, 4, 4, 4, 3, 4, 4, 3, 4 })] // the first boss
    public void Watching_again_replays_the_same_match_and_changes_nothing_stored(int levelNumber, string press, int[] ids)
    {
        ZoGameManager.LevelNumber = levelNumber;
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < ids.Length; i++)
        {
            board.SpawnBaseObject(ids[i], board.tiles[i]);
        }
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step(7);

        List<string> original = Watch(press, jitterSeed: 1);
        Assert.True(_harness.RunUntil(PanelShown, 5f));
        bool won = original[^1].StartsWith("complete", StringComparison.Ordinal);
        Assert.Equal(won, SceneObject.FindAll<MultiplierClaimButton>().Any(b => b.IsActiveAndEnabled));
        string stored = SaveBackup.Export(_store);

        SceneObject.FindAll<WatchAgainButton>().First(b => b.IsActiveAndEnabled).button!.Click();
        // The replay presses PLAY and FIGHT itself; the log starts with the frame FIGHT is pressed on.
        Assert.True(_harness.RunUntil(() => MatchReplay.IsReplaying && ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        Assert.True(SceneObject.FindFirst<MatchReplayDirector>()!.replayMark!.ActiveSelf);
        List<string> replayed = Watch("replay", jitterSeed: 2);

        Assert.True(original.Count > 3, string.Join("\n", original));
        Assert.Equal(original, replayed);
        Assert.True(_harness.RunUntil(PanelShown, 5f));
        Assert.Equal(stored, SaveBackup.Export(_store));
        // The replay pays nothing real, so its complete panel offers no ad for a multiplied reward.
        Assert.DoesNotContain(SceneObject.FindAll<MultiplierClaimButton>(), b => b.IsActiveAndEnabled);
        if (won)
        {
            _harness.RunFor(3f);
            ZoNextButton skip = SceneObject.FindAll<ZoNextButton>().Single(b => b.IsActiveAndEnabled);
            Assert.Equal("NEXT", skip.GetComponentInChildren<ScreenText>()!.text);
            Assert.True(SceneObject.FindFirst<MatchReplayDirector>()!.replayNote!.ActiveInHierarchy);
        }

        // Leaving the replay's panel goes back to the real store, which then takes the player's choice.
        SceneObject.FindAll<ZoRestartButton>().First(b => b.IsActiveAndEnabled).button!.Click();
        _harness.Step(2);
        Assert.False(MatchReplay.IsReplaying);
        Assert.Same(_store, _harness.Run.Preferences);
    }
}
