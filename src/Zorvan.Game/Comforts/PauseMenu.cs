using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Services;
using Zorvan.Engine.Timing;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Comforts;

/// <summary>
/// The pause menu of a level: while it is open no game time passes and every sound is silent. It opens with Esc
/// (through <see cref="KeyboardPlay"/>) or when the window loses focus during play, and offers Resume, Settings
/// (the settings panel, over it), Restart level and Quit.
/// </summary>
public class PauseMenu : Component, IZoEventListener<ZoUIButtonEvent>
{
    public ZoUIPanel? panel;

    private bool _holding;

    public bool IsOpen => panel is not null && panel.SceneObject.ActiveSelf;

    public void Open()
    {
        if (panel is null || IsOpen)
        {
            return;
        }
        panel.EnablePanel();
        Hold(true);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        panel!.DisablePanel();
        Hold(false);
    }

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case PauseResumeButton:
                Close();
                break;
            case PauseRestartButton:
                Close();
                ZoGameManager.Restart();
                break;
            case PauseQuitButton:
                Close();
                AppServices.Quit();
                break;
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    /// <summary>A menu that goes away with its scene lets the next scene's time and sound run.</summary>
    protected override void OnDisable()
    {
        this.ZoEventStopListening();
        if (_holding)
        {
            Hold(false);
        }
    }

    /// <summary>Losing focus in the middle of play pauses the level, so nothing is missed while away.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && ZoLevelManager.Instance?.LevelState == ZoLevelState.Progress)
        {
            Open();
        }
    }

    private void Hold(bool held)
    {
        _holding = held;
        GameTime.Paused = held;
        AudioSystem.Current.Muted = held;
    }
}
