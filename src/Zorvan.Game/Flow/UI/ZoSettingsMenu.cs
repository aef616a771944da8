using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Game.Effects;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.UI;

/// <summary>
/// Opens the settings panel from the gear, flips its switches (sound effects, music, camera shake, reduce motion)
/// and closes it with its close button or Esc. Every choice is stored at once, so it holds after a restart: sound
/// and music through <see cref="ZoSoundManager"/>, camera shake as <see cref="ZoGameManager.HapticsEnabled"/>,
/// reduce motion as <see cref="ReduceMotion.Enabled"/>.
/// </summary>
public class ZoSettingsMenu : Component, IZoEventListener<ZoUIButtonEvent>
{
    public ZoUIPanel? panel;

    public ZoSettingsToggle[] toggles = Array.Empty<ZoSettingsToggle>();

    public bool IsOpen => panel is not null && panel.SceneObject.ActiveSelf;

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case ZoSettingsButton:
                Open();
                break;
            case ZoSettingsCloseButton:
                Close();
                break;
            case ZoSettingsToggle toggle:
                Flip(toggle.setting);
                break;
        }
    }

    public void Open()
    {
        if (panel is null)
        {
            return;
        }
        panel.EnablePanel();
        Refresh();
    }

    public void Close() => panel?.DisablePanel();

    protected override void OnEnable() => this.ZoEventStartListening<ZoUIButtonEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoUIButtonEvent>();

    protected override void OnUpdate()
    {
        if (IsOpen && Controls.KeyDown(Key.Escape))
        {
            Close();
        }
    }

    private static bool IsOn(ZoSettingsToggle.Setting setting) => setting switch
    {
        ZoSettingsToggle.Setting.SoundFx => ZoSoundManager.Instance.SoundFxEnabled,
        ZoSettingsToggle.Setting.Music => ZoSoundManager.Instance.MusicEnabled,
        ZoSettingsToggle.Setting.ReduceMotion => ReduceMotion.Enabled,
        _ => ZoGameManager.HapticsEnabled,
    };

    private void Flip(ZoSettingsToggle.Setting setting)
    {
        bool on = !IsOn(setting);
        switch (setting)
        {
            case ZoSettingsToggle.Setting.SoundFx:
                ZoSoundManager.Instance.EnableSoundFx(on);
                break;
            case ZoSettingsToggle.Setting.Music:
                ZoSoundManager.Instance.EnableMusic(on);
                break;
            case ZoSettingsToggle.Setting.ReduceMotion:
                ReduceMotion.Enabled = on;
                break;
            default:
                ZoGameManager.HapticsEnabled = on;
                break;
        }
        Refresh();
    }

    private void Refresh()
    {
        foreach (ZoSettingsToggle toggle in toggles)
        {
            toggle.Show(IsOn(toggle.setting));
        }
    }
}
