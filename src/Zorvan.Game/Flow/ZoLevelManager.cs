using System.Collections;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow;

/// <summary>
/// Runs one level scene through <see cref="ZoLevelState"/>: covers the screen while the level sets up, waits on
/// the home screen for the play button (or skips it), and after the match shows the complete or failed panel
/// after a short delay. Level progress is announced through the three class-wide callback lists.
/// </summary>
public class ZoLevelManager : ZoSingleton<ZoLevelManager>, IZoEventListener<ZoUIButtonEvent>
{
    public float levelCompleteDelay = 2f;

    public float levelFailedDelay = 2f;

    public float levelLoadDelay = 2f;

    public bool tutorialLevel;

    /// <summary>When true the home screen shows only for the first level of a run of the app.</summary>
    public bool nonRepeatableHomeScreen;

    private static bool _homeScreenShown;

    static ZoLevelManager() => StaticState.Register(static () =>
    {
        _homeScreenShown = false;
        onLevelStateChanged = null;
        onLevelComplete = null;
        onLevelFailed = null;
    });

#pragma warning disable IDE1006 // The level's callback lists keep the names every subscriber knows them by.
    public static event Action<ZoLevelState>? onLevelStateChanged;

    public static event Action? onLevelComplete;

    public static event Action? onLevelFailed;
#pragma warning restore IDE1006

    public bool TutorialLevel => tutorialLevel;

    public ZoLevelState LevelState { get; private set; }

    public void LoadLevel(Action? callback) => StartRoutine(LoadLevelRoutine(callback));

    /// <summary>Ends the level as won; a level ends once, so later calls of either ending are ignored.</summary>
    public void LevelComplete()
    {
        if (LevelState == ZoLevelState.End)
        {
            return;
        }
        SetLevelState(ZoLevelState.End);
        StartRoutine(ShowPanelAfter(levelCompleteDelay, static ui => ui.EnableLevelComplete(true)));
        onLevelComplete?.Invoke();
    }

    /// <summary>Ends the level as lost; a level ends once, so later calls of either ending are ignored.</summary>
    public void LevelFailed()
    {
        if (LevelState == ZoLevelState.End)
        {
            return;
        }
        SetLevelState(ZoLevelState.End);
        StartRoutine(ShowPanelAfter(levelFailedDelay, static ui => ui.EnableLevelFailed(true)));
        onLevelFailed?.Invoke();
    }

    public void SetLevelState(ZoLevelState levelState)
    {
        LevelState = levelState;
        onLevelStateChanged?.Invoke(levelState);
    }

    public virtual void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case ZoPlayButton:
                if (nonRepeatableHomeScreen)
                {
                    _homeScreenShown = true;
                }
                StartLevel();
                break;
            case ZoNextButton or ZoRestartButton or ZoHomeButton:
                ZoUIManager.Instance?.FadeIn(false);
                break;
        }
    }

    /// <summary>Covers the screen, waits, uncovers it and then waits on the home screen unless that is skipped.</summary>
    public virtual IEnumerator LoadLevelRoutine(Action? callback)
    {
        ZoUIManager.Instance?.FadeIn(true);
        SetLevelState(ZoLevelState.Start);
        yield return ZoUtilities.GetWaitForSeconds(levelLoadDelay);
        // A level that already ended while covered keeps its result; it only needs uncovering for its panel.
        bool ended = LevelState == ZoLevelState.End;
        if (!ended)
        {
            SetLevelState(ZoLevelState.Load);
        }
        ZoUIManager.Instance?.FadeOut(false);
        callback?.Invoke();
        if (!ended && nonRepeatableHomeScreen && _homeScreenShown)
        {
            StartLevel();
        }
    }

    /// <summary>Leaves the home screen and plays; an ended level stays ended.</summary>
    protected void StartLevel()
    {
        if (LevelState == ZoLevelState.End)
        {
            return;
        }
        ZoUIManager.Instance?.EnableMainMenu(false);
        SetLevelState(ZoLevelState.Progress);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        LoadLevel(null);
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    private static IEnumerator ShowPanelAfter(float delay, Action<ZoGameplayUIManager> show)
    {
        yield return ZoUtilities.GetWaitForSeconds(delay);
        ZoGameplayUIManager? ui = ZoGameplayUIManager.Instance;
        if (ui is not null)
        {
            show(ui);
        }
    }
}
