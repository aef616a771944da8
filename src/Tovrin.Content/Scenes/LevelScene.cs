using System.Collections;
using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Data;
using Tovrin.Content.Effects;
using Tovrin.Content.Match;
using Tovrin.Content.Merge;
using Tovrin.Content.Quests;
using Tovrin.Content.Screens;
using Tovrin.Content.Services;
using Tovrin.Content.Tutorial;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Time;
using Zorvan.Game.Merge.MergeMode;

namespace Tovrin.Content.Scenes;

/// <summary>
/// A level scene from one row of the level table: the managers, the camera and light, the sport's ground with the
/// player's merge board in front and the enemies on their tiles beyond it, the level's screen with the merge
/// controls, the tutorial in a tutorial level, and the persistent ad facade.
/// </summary>
public static class LevelScene
{
    /// <summary>Centre distance between neighbouring tiles of a base.</summary>
    private const float TileSpacing = 1.25f;

    private static readonly Vector3 _playerBaseCentre = new(0f, 0f, 0f);
    private static readonly Vector3 _enemyBaseCentre = new(0f, 0f, 5.4f);

    private static readonly Color _enemyTile = Color.FromHex("#FFD6D6B0");

    public static string NameOf(int number) => ZoConstants.Scenes.LevelPrefix + number;

    /// <summary>
    /// Builds the scene in steps (see <see cref="Zorvan.Engine.Scenes.SceneRegistry.RegisterInSteps"/>): between two
    /// steps the build may wait for the next frame, behind the last picture, and nothing else runs meanwhile.
    /// </summary>
    public static IEnumerable Build(LevelData level)
    {
        IMatchSport? match = MatchSports.For(level.sport);
        BuildManagers(level, match);
        Camera camera = Daylight.SkyCamera(fadeStart: 16f, fadeEnd: 50f);
        CameraRig boardRig = Daylight.Rig("Board", new Vector3(0f, 10.4f, -6.9f), focus: new Vector3(0f, 0f, 2.0f));
        Daylight.Sun(55f, -30f, shadowStrength: 0.55f);
        yield return null;
        SportGround.Build(level.sport);
        yield return null;
        ZoMergerPlayerBase board = MergeBoard.Build(level.sport, camera, _playerBaseCentre, TileSpacing, match);
        yield return null;
        BuildBase("Enemy Base", _enemyBaseCentre, _enemyTile);
        SceneObject matchCanvas = ScreenKit.Canvas("Match Canvas", ScreenKit.MarkerSortOrder);
        List<MatchEnemyParts> enemies = MatchEnemies.Build(level, i => TilePosition(_enemyBaseCentre, i, facesPlayer: true), matchCanvas, match is null ? null : match.DressEnemy);
        yield return null;
        LevelScreen.Build(level, board, match);
        yield return null;
        SceneObject matchHud = ScreenKit.Canvas("Match HUD Canvas", 1);
        match?.BuildCourt(new MatchCourt { Level = level, Board = board, Enemies = enemies, Canvas = matchCanvas, Hud = matchHud });
        yield return null;
        CamerasHandler cameras = LevelEffects.Build(level.sport, boardRig);
        MatchCameraDirector? director = cameras.GetComponent<MatchCameraDirector>();
        if (director is not null)
        {
            director.boss = enemies.FirstOrDefault(e => e.IsBoss)?.Root.Transform;
        }
        BuildResultBeat(matchHud, director);
        if (match is not null)
        {
            TeamStrip.Build(matchHud, level.sport, enemies.Select(e => e.Health).ToArray());
        }
        if (level.tutorial)
        {
            yield return null;
            TutorialBuilder.Build(board);
        }
        TovrinAds.AddFacade();
        TovrinServices.Add();
    }

    /// <summary>World position of tile <paramref name="index"/> (0 to 8, front row first) of a base.</summary>
    private static Vector3 TilePosition(Vector3 centre, int index, bool facesPlayer)
    {
        int row = index / 3;
        int column = index % 3;
        float forward = facesPlayer ? -1f : 1f;
        return centre + new Vector3((column - 1) * TileSpacing, 0f, (1 - row) * TileSpacing * forward);
    }

    private static void BuildManagers(LevelData level, IMatchSport? match)
    {
        new SceneObject("Game Manager").AddComponent<ZoGameManager>();
        QuestSet.AddManager();
        var managers = new SceneObject("Level Managers");
        managers.AddComponent<ZoGlobalTimeManager>();
        ZoMergerLevelManager manager = match?.AddLevelManager(managers) ?? managers.AddComponent<ZoMergerLevelManager>();
        manager.sport = level.sport;
        // The level is built by the time its first frame runs, so the cover lifts almost at once.
        manager.levelLoadDelay = 0.05f;
        manager.tutorialLevel = level.tutorial;
        // The basketball boss plays its match under the merge camera; a won football boss level raises the board's
        // base agent (its match still switches to the match view, see FootballMatch).
        manager.isBossLevel = level.boss && level.sport is Sports.BasketBall or Sports.Football;
        manager.PointsOnLevelComplete = level.pointsOnComplete;
        manager.PointsOnLevelFail = level.pointsOnFail;
    }

    /// <summary>The big words between a decided match and its panel, across the court's middle, below the keys tag.</summary>
    private static void BuildResultBeat(SceneObject hud, MatchCameraDirector? director)
    {
        ScreenText words = ScreenKit.Label("Result Words", hud, ScreenKit.Middle, new Vector2(0f, 140f), new Vector2(1000f, 220f), ResultBeat.VictoryText, 150f, Color.White, shadow: true);
        words.bold = true;
        words.outlineColor = Palette.Shorts;
        words.outlineWidth = 12f;
        words.SceneObject.SetActive(false);
        ResultBeat beat = hud.AddComponent<ResultBeat>();
        beat.text = words;
        beat.director = director;
        beat.victoryColor = ScreenKit.Gold;
        beat.defeatColor = Color.FromHex("#C9CED8");
    }

    private static void BuildBase(string name, Vector3 centre, Color color)
    {
        var root = new SceneObject(name);
        root.Transform.Position = centre;
        for (int i = 0; i < LevelData.EnemyTiles; i++)
        {
            Vector3 local = TilePosition(Vector3.Zero, i, facesPlayer: false);
            PrimitiveRenderer tile = Shapes.Add(root.Transform, "Tile " + i, PrimitiveShape.Cube, local + new Vector3(0f, 0.03f, 0f), new Vector3(1.05f, 0.06f, 1.05f), color);
            tile.outlined = true;
            tile.outlineColor = Palette.White;
            tile.outlineWidth = 0.03f;
        }
    }
}
