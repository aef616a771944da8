using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using static Tovrin.Content.Screens.ScreenKit;
using Setting = Zorvan.Game.Flow.UI.ZoSettingsToggle.Setting;

namespace Tovrin.Content.Screens;

/// <summary>
/// The gear at the top right of the home screen and the settings panel it opens: switches for sound effects,
/// music, camera shake and reduce motion, and a close button (Esc closes it too).
/// </summary>
public static class SettingsScreen
{
    private static readonly Color _gear = Color.FromHex("#1E2A44C8");

    public static ZoSettingsMenu Build(SceneObject homeScreen)
    {
        ZoSettingsButton gear = Button<ZoSettingsButton>("\u2699", homeScreen, new Vector2(1f, 1f), new Vector2(-95f, -215f), new Vector2(100f, 100f), _gear, 72f);
        gear.SceneObject.Name = "Settings Button";

        // The settings also open over the pause menu, where the game's time stands still.
        (ZoUIPanel panel, SceneObject card) = ModalCard("Settings Canvas", 20, "Settings Panel", new Vector2(860f, 1060f), Blue, 0.6f, 0.35f, popOnRealTime: true);
        Label("Title", card, Top, new Vector2(0f, -120f), new Vector2(800f, 120f), "SETTINGS", 88f, Ink);

        ZoSettingsToggle[] toggles =
        {
            Row(card, -280f, "Sound effects", Setting.SoundFx),
            Row(card, -440f, "Music", Setting.Music),
            Row(card, -600f, "Camera shake", Setting.CameraShake),
            Row(card, -760f, "Reduce motion", Setting.ReduceMotion),
        };
        Button<ZoSettingsCloseButton>("CLOSE", card, Bottom, new Vector2(0f, 110f), new Vector2(420f, 140f), Orange, 64f);
        panel.SceneObject.SetActive(false);

        ZoSettingsMenu menu = new SceneObject("Settings").AddComponent<ZoSettingsMenu>();
        menu.panel = panel;
        menu.toggles = toggles;
        return menu;
    }

    private static ZoSettingsToggle Row(SceneObject card, float y, string caption, Setting setting)
    {
        Label(caption, card, Top, new Vector2(-130f, y), new Vector2(480f, 90f), caption, 58f, Ink).alignment = TextAlignment.Left;
        ZoSettingsToggle toggle = Button<ZoSettingsToggle>("ON", card, Top, new Vector2(250f, y), new Vector2(220f, 110f), Play, 56f);
        toggle.SceneObject.Name = caption + " Switch";
        toggle.setting = setting;
        toggle.stateText = toggle.GetComponentInChildren<ScreenText>();
        // These names must match the boxes made in ScreenKit.Button; renaming one there leaves its
        // lookup without a match.
        toggle.face = toggle.GetComponentsInChildren<ScreenImage>().Find(i => i.Name == "Face");
        toggle.lip = toggle.GetComponentsInChildren<ScreenImage>().Find(i => i.Name == "Lip");
        toggle.onColor = Play;
        return toggle;
    }
}
