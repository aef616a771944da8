using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Services;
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

    // Cyan, so the cursor stands out from the gold glow of the tile a lifted player is over.
    private static readonly Color _cursor = Color.FromHex("#35E0FF");

    // S and A stay the spawn keys and Space the fight key; while a player is lifted those keys carry and drop it.
    private static readonly (string Key, string Action)[] _hintRows =
    [
        ("Arrows", "board cursor"),
        ("Enter", "lift / drop player"),
        ("W A S D", "carry a lifted player"),
        ("Esc", "put it back"),
        ("X", "sell a lifted player"),
        ("S", "spawn"),
        ("A", "free spawn (ad)"),
        ("M", "merge all"),
        ("Space", "fight, or drop"),
        ("F", "match speed"),
        ("Enter", "main button of a panel"),
        ("Q", "quests"),
        ("C", "agent cards"),
        ("Esc", "close / pause"),
        ("H", "hide this"),
    ];

    // The pad's buttons, as the list shows them: glyph names apart by spaces.
    private static readonly (string Glyphs, string Action)[] _padRows =
    [
        ("DPad Stick", "board cursor / carry"),
        ("A", "lift / drop, next / play"),
        ("B", "put back / close / back"),
        ("X", "spawn"),
        ("Y", "free spawn (ad)"),
        ("RT", "fight"),
        ("LT", "sell a lifted player"),
        ("LB RB", "match speed"),
        ("Start", "pause"),
        ("Back", "hide this"),
    ];

    private static readonly Dictionary<string, Color> _faceColors = new()
    {
        ["A"] = Color.FromHex("#34C759"),
        ["B"] = Color.FromHex("#E8505B"),
        ["X"] = Color.FromHex("#3A86FF"),
        ["Y"] = Color.FromHex("#FFC93C"),
    };

    // Light glyphs with dark names, so they read on the list's dark backing.
    private static readonly Color _glyph = Color.FromHex("#DDE3F0");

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
        ReplayScreen.Build(comforts, hud, ui);
        keys.settings = settings;
        keys.pauseMenu = BuildPauseMenu(comforts, StatsScreen.Build(comforts));
        keys.hint = BuildHint(hud, comforts);
        keys.cursor = BuildCursor(comforts, board);
        comforts.AddComponent<PadPlay>().keys = keys;
    }

    /// <summary>The board cursor and its highlight: a cyan frame around the tile, a little above the pads, hidden until a key moves it.</summary>
    private static BoardCursor BuildCursor(SceneObject owner, ZoTilesBase board)
    {
        BoardCursor cursor = owner.AddComponent<BoardCursor>();
        cursor.board = board;
        float spacing = board.tiles.Length > 1
            ? Vector3.Distance(board.tiles[0].GetPlacementPosition(), board.tiles[1].GetPlacementPosition())
            : 1f;
        float side = spacing * 0.98f;
        float bar = spacing * 0.11f;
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
            edge.Material.emissionColor = new Color(0.08f, 0.4f, 0.5f);
        }
        marker.SetActive(false);
        cursor.marker = marker;
        return cursor;
    }

    /// <summary>
    /// A small "H keys" tag at the right edge, under the cards button, and the list of controls it opens, which
    /// starts hidden: the keys, or the pad's buttons once a gamepad was used last.
    /// </summary>
    private static SceneObject BuildHint(SceneObject hud, SceneObject owner)
    {
        SceneObject tag = Box("Keys Tag", hud, new Vector2(1f, 1f), new Vector2(-130f, -660f), new Vector2(230f, 70f), Pill, 35f);
        tag.GetComponent<ScreenImage>()!.blocksPointer = false;
        ScreenText tagText = Label("Keys Tag Text", tag, Middle, Vector2.Zero, new Vector2(230f, 64f), "H  keys", 38f, Color.White);

        // On a canvas of its own above the level's buttons, so the open list is not crossed by the quests button.
        var hint = new SceneObject("Key Hint", Canvas("Key Hint Canvas", 2).Transform);
        hint.AddComponent<ScreenRect>().Stretch();
        SceneObject keys = HintList(hint, "Key List", "KEYS", _hintRows.Length);
        for (int i = 0; i < _hintRows.Length; i++)
        {
            float y = RowY(i);
            ScreenText key = Label(_hintRows[i].Key + " Key", keys, Top, new Vector2(-180f, y), new Vector2(180f, 52f), _hintRows[i].Key, 34f, Gold);
            key.alignment = TextAlignment.Right;
            HintAction(keys, _hintRows[i].Key, y, _hintRows[i].Action);
        }
        SceneObject pad = HintList(hint, "Pad List", "GAMEPAD", _padRows.Length);
        for (int i = 0; i < _padRows.Length; i++)
        {
            float y = RowY(i);
            string[] glyphs = _padRows[i].Glyphs.Split(' ');
            for (int g = 0; g < glyphs.Length; g++)
            {
                PadGlyph(pad, glyphs[g], new Vector2(-135f - (glyphs.Length - 1 - g) * 105f, y));
            }
            HintAction(pad, _padRows[i].Glyphs, y, _padRows[i].Action);
        }
        hint.SetActive(false);

        HintGlyphs glyphsShown = owner.AddComponent<HintGlyphs>();
        glyphsShown.keyList = keys;
        glyphsShown.padList = pad;
        glyphsShown.tag = tagText;
        return hint;
    }

    private static float RowY(int row) => -110f - row * 54f;

    /// <summary>One list's backing and title, over the left of the board and clear of the merge buttons below it.</summary>
    private static SceneObject HintList(SceneObject hint, string name, string title, int rows)
    {
        float height = 100f + rows * 54f;
        SceneObject list = Box(name, hint, new Vector2(0f, 0f), new Vector2(330f, 560f + height / 2f), new Vector2(600f, height), Pill, 36f);
        list.GetComponent<ScreenImage>()!.blocksPointer = false;
        Label(name + " Title", list, Top, new Vector2(0f, -48f), new Vector2(560f, 56f), title, 42f, Gold);
        return list;
    }

    private static void HintAction(SceneObject list, string name, float y, string action) =>
        Label(name + " Action", list, Top, new Vector2(95f, y), new Vector2(350f, 52f), action, 32f, Color.White).alignment = TextAlignment.Left;

    /// <summary>
    /// A pad button as players know it: the face buttons as discs in their usual colours, the D-pad as a cross, the
    /// stick as a ringed disc, the shoulders, triggers, Start and Back as small dark pills with their names.
    /// </summary>
    private static void PadGlyph(SceneObject list, string glyph, Vector2 position)
    {
        switch (glyph)
        {
            case "A" or "B" or "X" or "Y":
                SceneObject face = Disc(glyph + " Glyph", list, Top, position, 48f, _faceColors[glyph]);
                face.GetComponent<ScreenImage>()!.blocksPointer = false;
                Label(glyph + " Glyph Letter", face, Middle, Vector2.Zero, new Vector2(48f, 48f), glyph, 32f, Color.White);
                break;
            case "DPad":
                SceneObject across = Box("D-pad Glyph", list, Top, position, new Vector2(50f, 18f), _glyph, 4f);
                across.GetComponent<ScreenImage>()!.blocksPointer = false;
                Box("D-pad Glyph Upright", across, Middle, Vector2.Zero, new Vector2(18f, 50f), _glyph, 4f).GetComponent<ScreenImage>()!.blocksPointer = false;
                break;
            case "Stick":
                SceneObject ring = Disc("Stick Glyph", list, Top, position, 50f, _glyph);
                ring.GetComponent<ScreenImage>()!.blocksPointer = false;
                Disc("Stick Glyph Top", ring, Middle, Vector2.Zero, 34f, Color.FromHex("#5C6B8A")).GetComponent<ScreenImage>()!.blocksPointer = false;
                Label("Stick Glyph Letter", ring, Middle, Vector2.Zero, new Vector2(32f, 32f), "L", 22f, Color.White);
                break;
            default:
                SceneObject pill = Box(glyph + " Glyph", list, Top, position, new Vector2(100f, 44f), _glyph, 14f);
                pill.GetComponent<ScreenImage>()!.blocksPointer = false;
                Label(glyph + " Glyph Name", pill, Middle, Vector2.Zero, new Vector2(100f, 44f), glyph, 26f, Ink);
                break;
        }
    }

    /// <summary>The pause menu on its own canvas, under the settings panel and the stats card so that both open over it.</summary>
    private static PauseMenu BuildPauseMenu(SceneObject owner, StatsCard stats)
    {
        SceneObject canvas = Canvas("Pause Canvas", 15);
        var root = new SceneObject("Pause Menu", canvas.Transform);
        root.AddComponent<ScreenRect>().Stretch();
        root.AddComponent<ScreenImage>().color = Shade.WithAlpha(0.7f);
        ZoUIPanel panel = root.AddComponent<ZoUIPanel>();
        SceneObject card = Box("Card", root, Middle, new Vector2(0f, 10f), new Vector2(760f, 1230f), Card, 64f);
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
        Label("Esc Hint", card, Bottom, new Vector2(0f, 95f), new Vector2(700f, 50f), "Esc to resume", 36f, Ink.WithAlpha(0.6f));
        // On the card under the hint: under the card it lay across the home screen's PLAY button.
        Label("Version", card, Bottom, new Vector2(0f, 40f), new Vector2(700f, 50f), TovrinIdentity.NameAndVersion, 32f, Ink.WithAlpha(0.45f));
        root.SetActive(false);

        PauseMenu menu = owner.AddComponent<PauseMenu>();
        menu.panel = panel;
        return menu;
    }
}
