using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;
using Zorvan.Game.Comforts;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Replay;

/// <summary>
/// A level scene's side of <see cref="MatchReplay"/>: WATCH AGAIN starts a replay (its buttons are hidden in the
/// tutorial level); in a replay it shows the "REPLAY" mark, presses PLAY and then FIGHT as soon as each can be
/// pressed, and ends the replay when the player leaves the result panel or restarts the level. It keeps the
/// original match's frame times from FIGHT to the decision, which the replay's frames then take in turn. A replay
/// pays nothing real, so its complete panel does not offer to multiply the reward for an ad: the offer is hidden and
/// its skip button reads NEXT, under a line saying the reward was paid the first time.
/// </summary>
public class MatchReplayDirector : Component, IZoEventListener<ZoUIButtonEvent>
{
    public SceneObject? replayMark;

    public ZoUIButtonBase[] watchAgainButtons = [];

    public ZoMergerGameplayUIManager? gameplay;

    public ZoUIButtonBase? playButton;

    /// <summary>The reward multiplier's strip and claim button, hidden in a replay.</summary>
    public SceneObject[] multiplierOffer = [];

    /// <summary>The caption of the multiplier's skip button, which reads NEXT in a replay.</summary>
    public ScreenText? skipCaption;

    /// <summary>A line shown in a replay where the multiplier stood, saying the reward was paid the first time.</summary>
    public SceneObject? replayNote;

    private bool _fightArmed;
    private bool _offered;
    private int _fightFrame = -1;

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case WatchAgainButton when MatchReplay.CanReplay:
                MatchReplay.Start(scene => ZoGameManager.Instance.LoadScene(scene, false, false, true));
                break;
            case ZoFightButton:
                _fightFrame = GameTime.FrameCount;
                break;
            case ZoNextButton or ZoRestartButton or ZoHomeButton or PauseRestartButton or PauseQuitButton:
                MatchReplay.Finish();
                break;
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        playButton ??= SceneObject.FindFirst<ZoPlayButton>();
        _offered = ZoLevelManager.Instance is not { TutorialLevel: true };
        ShowWatchAgain();
        if (MatchReplay.IsReplaying)
        {
            foreach (SceneObject part in multiplierOffer)
            {
                part.SetActive(false);
            }
            if (skipCaption is not null)
            {
                skipCaption.text = "NEXT";
            }
            replayNote?.SetActive(true);
        }
    }

    protected override void OnUpdate()
    {
        ShowWatchAgain();
        bool replaying = MatchReplay.IsReplaying;
        // The original match's frames, from the one after FIGHT to the decision, are kept for a replay; a paused
        // frame passes no game time, and is kept as one that lasts nothing.
        if (!replaying && _fightFrame >= 0 && GameTime.FrameCount > _fightFrame && ZoLevelManager.Instance?.LevelState == ZoLevelState.Progress)
        {
            MatchReplay.RecordFrameTime(GameTime.Paused ? 0f : GameTime.UnscaledDeltaTime);
        }
        if (replayMark is not null && replayMark.ActiveSelf != replaying)
        {
            replayMark.SetActive(replaying);
        }
        if (!replaying || ZoLevelManager.Instance is not ZoLevelManager level)
        {
            return;
        }
        switch (level.LevelState)
        {
            case ZoLevelState.Load:
                Press(playButton);
                break;
            case ZoLevelState.Progress when !_fightArmed && Pressable(gameplay?.fightButton) is PushButton fight:
                // The next frame lasts what the original FIGHT frame did, and FIGHT is pressed as it starts.
                _fightArmed = true;
                MatchReplay.PlayRecordedFrames();
                EngineRun.Current.Post(fight.Click);
                break;
        }
    }

    /// <summary>WATCH AGAIN shows only while there is a match to watch: none before the first FIGHT, and not in a replay.</summary>
    private void ShowWatchAgain()
    {
        bool shown = _offered && MatchReplay.CanReplay;
        foreach (ZoUIButtonBase button in watchAgainButtons)
        {
            if (button.SceneObject.ActiveSelf != shown)
            {
                button.SceneObject.SetActive(shown);
            }
        }
    }

    private static PushButton? Pressable(ZoUIButtonBase? button) =>
        button is { IsActiveAndEnabled: true, button: { interactable: true } push } ? push : null;

    private static void Press(ZoUIButtonBase? button) => Pressable(button)?.Click();
}
