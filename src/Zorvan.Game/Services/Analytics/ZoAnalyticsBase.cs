using Zorvan.Engine.Logging;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Replay;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Services.Analytics;

/// <summary>
/// Base of the analytics adapters: turns the level lifecycle and the restart button into five reports (game start,
/// level start, complete, failed, restart). Each adapter sends its service's events and then runs the base
/// report, which writes its diagnostic line when <see cref="enableLogs"/> is set. A replayed match reports nothing.
/// Adapters live for the whole run.
/// </summary>
public abstract class ZoAnalyticsBase<T> : ZoPersistentSingleton<T>, IZoEventListener<ZoUIButtonEvent>
    where T : ZoAnalyticsBase<T>, new()
{
    public bool enableLogs;

    /// <summary>A later copy that arrived with a reloaded scene removes itself here and reports nothing.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsKeptInstance)
        {
            GameStart();
        }
    }

    protected override void OnEnable()
    {
        ZoLevelManager.onLevelComplete += OnLevelComplete;
        ZoLevelManager.onLevelFailed += OnLevelFailed;
        ZoLevelManager.onLevelStateChanged += OnLevelStateChanged;
        this.ZoEventStartListening();
    }

    protected override void OnDisable()
    {
        ZoLevelManager.onLevelComplete -= OnLevelComplete;
        ZoLevelManager.onLevelFailed -= OnLevelFailed;
        ZoLevelManager.onLevelStateChanged -= OnLevelStateChanged;
        this.ZoEventStopListening();
    }

    public virtual void GameStart() => Report("Game Start");

    public virtual void LevelStart() => Report("Level Start");

    public virtual void LevelComplete() => Report("Level Complete");

    public virtual void LevelFailed() => Report("Level Failed");

    public virtual void LevelRestart() => Report("Level Restart");

    public virtual void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoRestartButton)
        {
            LevelRestart();
        }
    }

    /// <summary>The adapter's text form in its log lines: its scene object's name and its type.</summary>
    public override string ToString() => $"{Name} ({GetType().FullName})";

    // A match watched again is not played: it reports nothing.
    private void OnLevelComplete()
    {
        if (!MatchReplay.IsReplaying)
        {
            LevelComplete();
        }
    }

    private void OnLevelFailed()
    {
        if (!MatchReplay.IsReplaying)
        {
            LevelFailed();
        }
    }

    private void OnLevelStateChanged(ZoLevelState state)
    {
        switch (state)
        {
            case ZoLevelState.Progress when MatchReplay.IsReplaying:
                break;
            case ZoLevelState.Progress:
                LevelStart();
                break;
            case ZoLevelState.Start or ZoLevelState.Load or ZoLevelState.End:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "Unknown level state.");
        }
    }

    private void Report(string what)
    {
        if (enableLogs)
        {
            Log.Info($"{this} => {what}");
        }
    }
}
