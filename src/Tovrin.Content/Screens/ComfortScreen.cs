using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Comforts;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Stats;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Screens;

/// <summary>
/// The desktop comforts of a level's screen: the merge-all button over the fight button, the match speed button,
/// the keys and their hint (H), the board cursor, the pause menu (Esc) with the stats card, and the tracker that keeps
/// the player's record.
/// </summary>
public static class ComfortScreen
{
    private static readonly Color _merge = Color.FromHex("#2EC4B6");
    private static readonly Color _speed = Color.FromHex("#1E2A44E6");
    private static readonly Color _quit = Color.FromHex("#8D99AE");

    private static readonly Color _cursor = Color.FromHex("#FFC93C");

    // S and A stay the spawn keys and Space the fight key; while a player is lifted those keys carry and drop it.
    private static readonly (string Key, string Action)[] _hintRows =
    [
        ("Arrows", "board cursor"),
        ("Enter", "lift / drop player"),
        ("W A S D", "carry a lifted player"),
        ("Esc", "put a lifted player back"),
        ("S", "spawn"),
        ("A", "free spawn (ad)"),
        ("M", "merge all"),
        ("Space", "fight (drops a lifted one)"),
        ("F", "match speed"),
        ("Enter", "next / retry / play"),
        ("Q", "quests"),
        ("C", "agent cards"),
        ("Esc", "close / pause"),
        ("H", "hide this"),
    ];

    public static void Build(SceneObject hud, ZoMergerGameplayUIManager ui, ZoTilesBase board, ZoSettingsMenu settings)
    {
        var comforts = new SceneObject("Comforts");

        MergeAllButton mergeButton = Button<MergeAllButton>("MERGE ALL", hud, Bottom, new Vector2(345f, 470f), new Vector2(300f, 110f), _merge, 46f);
        mergeButton.SceneObject.SetActive(false);
        MergeAll mergeAll = comforts.AddComponent<MergeAll>();
        mergeAll.button = mergeButton;
        mergeAll.board = board;
        mergeAll.fightButton = ui.fightButton;

        FightSpeedButton speedButton = Button<FightSpeedButton>("1\u00D7", hud, new Vector2(1f, 1f), new Vector2(-110f, -250f), new Vector2(170f, 110f), _speed, 54f);
        speedButton.SceneObject.Name = "Speed Button";
        FightSpeed speed = comforts.AddComponent<FightSpeed>();
        speed.button = speedButton;
        speed.label = speedButton.GetComponentInChildren<ScreenText>();
        speedButton.SceneObject.SetActive(false);

        comforts.AddComponent<PlayerStatsTracker>().board = board;

        KeyboardPlay keys = comforts.AddComponent<KeyboardPlay>();
        keys.settings = settings;
        keys.pauseMenu = BuildPauseMenu(comforts, StatsScreen.Build(comforts));
        keys.hint = BuildHint(hud);
        keys.cursor = BuildCursor(comforts, board);
    }

    /// <summary>The board cursor and its highlight: a gold frame around the tile, a little above the pads, hidden until a key moves it.</summary>
    private static BoardCursor BuildCursor(SceneObject owner, ZoTilesBase board)
    {
        BoardCursor cursor = owner.AddComponent<BoardCursor>();
        cursor.board = board;
        float spacing = board.tiles.Length > 1
            ? Vector3.Distance(board.tiles[0].GetPlacementPosition(), board.tiles[1].GetPlacementPosition())
            : 1f;
        float side = spacing * 0.98f;
        float bar = spacing * 0.09f;
        var marker = new SceneObject("Board Cursor");
        foreach ((Vector3 offset, Vector3 size) in new[]
        {
            (new Vector3(0f, 0f, (side - bar) / 2f), new Vector3(side, 0.06f, bar)),
            (new Vector3(0f, 0f, -(side - bar) / 2f), new Vector3(side, 0.06f, bar)),
            (new Vector3((side - bar) / 2f, 0f, 0f), new Vector3(bar, 0.06f, side)),
            (new Vector3(-(side - bar) / 2f, 0f, 0f), new Vector3(bar, 0.06f, side)),
        })
        {
            PrimitiveRenderer edge = Shapes.Add(marker.Transform, "Cursor Edge", PrimitiveShape.Cube, offset + new Vector3(0f, 0.03f, 0f), size, _cursor);
            edge.Material.emissionEnabled = true;
            edge.Material.emissionColor = new Color(0.5f, 0.38f, 0.08f);
        }
        marker.SetActive(false);
        cursor.marker = marker;
        return cursor;
    }

    /// <summary>A small "H keys" tag at the right edge, under the cards button, and the list of keys it opens, which starts hidden.</summary>
    private static SceneObject BuildHint(SceneObject hud)
    {
        SceneObject tag = Box("Keys Tag", hud, new Vector2(1f, 1f), new Vector2(-110f, -660f), new Vector2(190f, 70f), Pill, 35f);
        tag.GetComponent<ScreenImage>()!.blocksPointer = false;
        Label("Keys Tag Text", tag, Middle, Vector2.Zero, new Vector2(190f, 64f), "H  keys", 38f, Color.White);

        // Over the left of the board, clear of the merge buttons below it.
        float height = 110f + _hintRows.Length * 60f;
        SceneObject list = Box("Key Hint", hud, new Vector2(0f, 0f), new Vector2(330f, 600f + height / 2f), new Vector2(600f, height), Pill, 36f);
        list.GetComponent<ScreenImage>()!.blocksPointer = false;
        Label("Key Hint Title", list, Top, new Vector2(0f, -50f), new Vector2(560f, 60f), "KEYS", 44f, Gold);
        for (int i = 0; i < _hintRows.Length; i++)
        {
            float y = -115f - i * 60f;
            ScreenText key = Label(_hintRows[i].Key + " Key", list, Top, new Vector2(-180f, y), new Vector2(180f, 56f), _hintRows[i].Key, 38f, Gold);
            key.alignment = TextAlignment.Right;
            ScreenText action = Label(_hintRows[i].Key + " Action", list, Top, new Vector2(95f, y), new Vector2(350f, 56f), _hintRows[i].Action, 36f, Color.White);
            action.alignment = TextAlignment.Left;
        }
        list.SetActive(false);
        return list;
    }

    /// <summary>The pause menu on its own canvas, under the settings panel and the stats card so that both open over it.</summary>
    private static PauseMenu BuildPauseMenu(SceneObject owner, StatsCard stats)
    {
        SceneObject canvas = Canvas("Pause Canvas", 15);
        var root = new SceneObject("Pause Menu", canvas.Transform);
        root.AddComponent<ScreenRect>().Stretch();
        root.AddComponent<ScreenImage>().color = Shade.WithAlpha(0.7f);
        ZoUIPanel panel = root.AddComponent<ZoUIPanel>();
        SceneObject card = Box("Card", root, Middle, new Vector2(0f, 40f), new Vector2(760f, 1170f), Card, 64f);
        Box("Band", card, Top, new Vector2(0f, -14f), new Vector2(720f, 16f), Blue, 8f);
        Label("Title", card, Top, new Vector2(0f, -120f), new Vector2(700f, 120f), "PAUSED", 92f, Ink);
        var size = new Vector2(560f, 140f);
        Button<PauseResumeButton>("RESUME", card, Top, new Vector2(0f, -300f), size, Play, 64f);
        ZoSettingsButton settings = Button<ZoSettingsButton>("SETTINGS", card, Top, new Vector2(0f, -480f), size, Blue, 60f);
        settings.SceneObject.Name = "Pause Settings Button";
        StatsButton statsButton = Button<StatsButton>("STATS", card, Top, new Vector2(0f, -660f), size, Gold, 60f);
        stats.openButtons = [statsButton];
        Button<PauseRestartButton>("RESTART LEVEL", card, Top, new Vector2(0f, -840f), size, Orange, 56f);
        Button<PauseQuitButton>("QUIT", card, Top, new Vector2(0f, -1020f), size, _quit, 60f);
        Label("Esc Hint", card, Bottom, new Vector2(0f, 40f), new Vector2(700f, 50f), "Esc to resume", 36f, Ink.WithAlpha(0.6f));
        root.SetActive(false);

        PauseMenu menu = owner.AddComponent<PauseMenu>();
        menu.panel = panel;
        return menu;
    }
}
