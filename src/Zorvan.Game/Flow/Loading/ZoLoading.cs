using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.Loading;

/// <summary>
/// A progress bar that follows <see cref="ZoLoadingEvent"/>. It completes once, at 0.99 or more, and then ignores
/// further updates, so a late update cannot complete it twice.
/// </summary>
public class ZoLoading : Component, IZoEventListener<ZoLoadingEvent>
{
    public enum LoadingState
    {
        Nothing = 0,
        Progress = 1,
        Complete = 2,
    }

    public ScreenSlider? slider;

    /// <summary>Runs once when the bar completes.</summary>
    public Action? onProgressComplete;

    public LoadingState State { get; protected set; }

    public virtual void UpdateProgress(float progress)
    {
        if (State == LoadingState.Complete)
        {
            return;
        }
        if (State == LoadingState.Nothing)
        {
            State = LoadingState.Progress;
        }
        SetBar(progress);
        if (progress >= 0.99f && State == LoadingState.Progress)
        {
            State = LoadingState.Complete;
            SetBar(1f);
            onProgressComplete?.Invoke();
        }
    }

    public void OnZoEvent(ZoLoadingEvent eventData) => UpdateProgress(eventData.Progress);

    protected override void OnEnable()
    {
        State = LoadingState.Nothing;
        UpdateProgress(0f);
        this.ZoEventStartListening();
    }

    protected override void OnDisable() => this.ZoEventStopListening();

    private void SetBar(float value)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }
    }
}
