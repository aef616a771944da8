using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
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

        SceneObject canvas = Canvas("Settings Canvas", 20);
        var root = new SceneObject("Settings Panel", canvas.Transform);
        root.AddComponent<ScreenRect>().Stretch();
        root.AddComponent<ScreenImage>().color = Shade.WithAlpha(0.6f);
        ZoUIPanel panel = root.AddComponent<ZoUIPanel>();
        SceneObject card = Box("Card", root, Middle, new Vector2(0f, 40f), new Vector2(860f, 1060f), Card, 64f);
        Box("Band", card, Top, new Vector2(0f, -14f), new Vector2(820f, 16f), Blue, 8f);
        ZoDoScale pop = card.AddComponent<ZoDoScale>();
        pop.easeIn = Ease.OutBack;
        pop.scaleInDuration = 0.35f;
        // The settings also open over the pause menu, where the game's time stands still.
        pop.unscaledTime = true;
        Label("Title", card, Top, new Vector2(0f, -120f), new Vector2(800f, 120f), "SETTINGS", 88f, Ink);

        ZoSettingsToggle[] toggles =
        {
            Row(card, -280f, "Sound effects", Setting.SoundFx),
            Row(card, -440f, "Music", Setting.Music),
            Row(card, -600f, "Camera shake", Setting.CameraShake),
            Row(card, -760f, "Reduce motion", Setting.ReduceMotion),
        };
        Button<ZoSettingsCloseButton>("CLOSE", card, Bottom, new Vector2(0f, 110f), new Vector2(420f, 140f), Orange, 64f);
        root.SetActive(false);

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
        toggle.face = toggle.GetComponentsInChildren<ScreenImage>().Find(i => i.Name == "Face");
        toggle.lip = toggle.GetComponentsInChildren<ScreenImage>().Find(i => i.Name == "Lip");
        toggle.onColor = Play;
        return toggle;
    }
}
