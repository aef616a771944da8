using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Platform.Haptics;
using Setting = Zorvan.Game.Flow.UI.ZoSettingsToggle.Setting;

namespace Tovrin.Content.Tests.Screens;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private HeadlessHarness _harness;

    public SettingsScreenTests() => _harness = OpenLevel();

    public void Dispose() => _harness.Dispose();

    private HeadlessHarness OpenLevel()
    {
        HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, _store);
        harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        return harness;
    }

    private static ZoSettingsMenu Menu => SceneObject.FindFirst<ZoSettingsMenu>()!;

    private static ZoSettingsToggle Toggle(Setting setting) => Menu.toggles.Single(t => t.setting == setting);

    private void OpenWithGear()
    {
        SceneObject.FindFirst<ZoSettingsButton>()!.button!.Click();
        _harness.Step();
        Assert.True(Menu.IsOpen);
    }

    [Fact]
    public void The_gear_opens_the_panel_with_every_switch_on_but_reduce_motion_and_the_close_button_or_escape_closes_it()
    {
        Assert.False(Menu.IsOpen);
        OpenWithGear();
        Assert.Equal(4, Menu.toggles.Length);
        Assert.All(Menu.toggles, t => Assert.Equal(t.setting == Setting.ReduceMotion ? "OFF" : "ON", t.stateText!.text));

        SceneObject.FindFirst<ZoSettingsCloseButton>()!.button!.Click();
        _harness.RunFor(0.5f);
        Assert.False(Menu.IsOpen);

        OpenWithGear();
        _harness.TapKey(Key.Escape);
        _harness.RunFor(0.5f);
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void Each_switch_drives_its_setting_and_the_choices_survive_a_restart_on_the_same_store()
    {
        OpenWithGear();
        Assert.True(ZoSoundManager.Instance.bgMusic!.IsPlaying);

        Toggle(Setting.Music).button!.Click();
        Toggle(Setting.SoundFx).button!.Click();
        Toggle(Setting.CameraShake).button!.Click();
        Toggle(Setting.ReduceMotion).button!.Click();
        _harness.Step();

        Assert.False(ZoSoundManager.Instance.bgMusic.IsPlaying);
        Assert.False(ZoSoundManager.Instance.CanPlaySoundFx());
        Assert.All(Menu.toggles, t => Assert.Equal(t.setting == Setting.ReduceMotion ? ("ON", true) : ("OFF", false), (t.stateText!.text, t.IsOn)));
        Assert.True(_store.TryGetInt(ReduceMotion.Key, out int reduced) && reduced == 1);
        int impacts = 0;
        HapticPlayer.Impact += _ => impacts++;
        ZoGameManager.PlayHaptics(HapticPreset.HeavyImpact);
        Assert.Equal(0, impacts);

        _harness.Dispose();
        _harness = OpenLevel();

        Assert.False(ZoSoundManager.Instance.bgMusic!.IsPlaying);
        Assert.False(ZoSoundManager.Instance.SoundFxEnabled);
        Assert.False(ZoGameManager.HapticsEnabled);
        Assert.True(ReduceMotion.Enabled);
        OpenWithGear();
        Assert.All(Menu.toggles, t => Assert.Equal(t.setting == Setting.ReduceMotion ? "ON" : "OFF", t.stateText!.text));

        Toggle(Setting.Music).button!.Click();
        Toggle(Setting.CameraShake).button!.Click();
        _harness.Step();
        Assert.True(ZoSoundManager.Instance.bgMusic.IsPlaying);
        HapticPlayer.Impact += _ => impacts++;
        ZoGameManager.PlayHaptics(HapticPreset.HeavyImpact);
        Assert.Equal(1, impacts);
    }
}
