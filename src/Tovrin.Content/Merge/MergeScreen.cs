using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Merge;

/// <summary>The merge screen: wallet and level label on top, spawn (with its price), rewarded spawn and fight below, and a play card.</summary>
public static class MergeScreen
{
    private static readonly Color _ink = Color.FromHex("#2B2D42");
    private static readonly Color _chip = Color.FromHex("#FFF8EE");
    private static readonly Color _spawn = Color.FromHex("#3FB76B");
    private static readonly Color _ad = Color.FromHex("#9A6BE0");
    private static readonly Color _fight = Color.FromHex("#FF7A45");

    public static void Build(ZoMergerPlayerBase playerBase)
    {
        var canvasObject = new SceneObject("Merge Canvas");
        canvasObject.AddComponent<ScreenCanvas>();
        var ui = canvasObject.AddComponent<ZoMergerGameplayUIManager>();

        SceneObject wallet = Box("Wallet", canvasObject, new Vector2(0f, 1f), new Vector2(250f, -90f), new Vector2(420f, 110f), _chip, 55f);
        ScreenText points = Label("Points", wallet, Vector2.Zero, new Vector2(400f, 100f), "", 54f);
        ZoPoints pointsText = points.SceneObject.AddComponent<ZoPoints>();
        pointsText.prefix = "$ ";

        SceneObject info = Box("Level Info", canvasObject, new Vector2(1f, 1f), new Vector2(-230f, -90f), new Vector2(380f, 110f), _chip, 55f);
        ui.levelInfoPanel = info.AddComponent<ZoLevelInfoPanel>();
        ScreenText levelText = Label("Level", info, Vector2.Zero, new Vector2(360f, 100f), "", 54f);
        levelText.SceneObject.AddComponent<ZoLevelInfo>().prefix = "Level ";
        info.SetActive(false);

        ui.spawnButton = Button<ZoMoSpawnButton>("Spawn", canvasObject, new Vector2(-270f, 230f), _spawn, "Spawn");
        ScreenText price = Label("Price", ui.spawnButton.SceneObject, new Vector2(0f, -40f), new Vector2(380f, 60f), "", 40f);
        price.Color = Color.White;
        price.SceneObject.AddComponent<ZoMergerSpawnPoints>().prefix = "$ ";
        ScreenText hint = Label("Spawn Hint", canvasObject, new Vector2(-270f, 110f), new Vector2(520f, 60f), "", 34f, anchorBottom: true);
        SpawnButtonHint spawnHint = canvasObject.AddComponent<SpawnButtonHint>();
        spawnHint.spawnButton = ui.spawnButton;
        spawnHint.playerBase = playerBase;
        spawnHint.hint = hint;

        ui.rewardedSpawnButton = Button<ZoMoSpawnButtonRV>("Free Spawn", canvasObject, new Vector2(-270f, 410f), _ad, "Free (ad)");
        ui.fightButton = Button<ZoFightButton>("Fight", canvasObject, new Vector2(270f, 230f), _fight, "Fight!");
        ui.spawnButton.SceneObject.SetActive(false);
        ui.rewardedSpawnButton.SceneObject.SetActive(false);
        ui.fightButton.SceneObject.SetActive(false);

        SceneObject menu = Box("Home", canvasObject, new Vector2(0.5f, 0.5f), new Vector2(0f, -500f), new Vector2(700f, 300f), _chip, 60f);
        ZoMainMenu mainMenu = menu.AddComponent<ZoMainMenu>();
        Label("Title", menu, new Vector2(0f, 80f), new Vector2(660f, 90f), "Merge your team", 60f);
        Button<ZoPlayButton>("Play", menu, new Vector2(0f, -50f), _spawn, "Play", centred: true);
        canvasObject.AddComponent<ZoUIManager>().mainMenu = mainMenu;
    }

    private static SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(anchor, position, size);
        ScreenImage image = obj.AddComponent<ScreenImage>();
        image.Color = color;
        image.CornerRadius = radius;
        return obj;
    }

    private static ScreenText Label(string name, SceneObject parent, Vector2 position, Vector2 size, string text, float fontSize, bool anchorBottom = false)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(anchorBottom ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 0.5f), position, size);
        ScreenText label = obj.AddComponent<ScreenText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = _ink;
        return label;
    }

    private static T Button<T>(string name, SceneObject parent, Vector2 position, Color color, string caption, bool centred = false)
        where T : ZoUIButton, new()
    {
        SceneObject obj = Box(name, parent, centred ? new Vector2(0.5f, 0.5f) : new Vector2(0.5f, 0f), position, new Vector2(420f, 170f), color, 80f);
        obj.AddComponent<PushButton>();
        T button = obj.AddComponent<T>();
        ScreenText text = Label(name + " Caption", obj, new Vector2(0f, centred ? 0f : 25f), new Vector2(400f, 90f), caption, 62f);
        text.Color = Color.White;
        return button;
    }
}
