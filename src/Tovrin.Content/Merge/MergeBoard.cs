using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Saving;
using Zorvan.Game.Merge.Selection;
using Zorvan.Game.Merge.UI;
using Sports = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.Sports;

namespace Tovrin.Content.Merge;

/// <summary>
/// The merge phase of a level: the merge camera with the pointer picking, the 3 × 3 player base with its tiles,
/// highlights and search colliders, the merge manager and the level manager of merge mode for the sport.
/// </summary>
public static class MergeBoard
{
    public const float TileSpacing = 2.3f;

    private static readonly Color _tile = Color.FromHex("#E9EEF6");
    private static readonly Color _tileGlow = Color.FromHex("#FFE066");
    private static readonly Color _slab = Color.FromHex("#5B6C8F");

    public static ZoMergerPlayerBase Build(Sports sport)
    {
        BuildCamera();
        ZoMergerDataSo data = MergeAgents.Table(sport);

        var manager = new SceneObject("Merge Manager");
        ZoMergeManager merge = manager.AddComponent<ZoMergeManager>();
        merge.mergingData = data;
        merge.sports = sport;
        manager.AddComponent<ZoDefaultMergeDetector>();
        manager.AddComponent<ZoDefaultMerger>();

        ZoMergerLevelManager level = new SceneObject("Level Manager").AddComponent<ZoMergerLevelManager>();
        level.sport = sport;
        level.levelLoadDelay = 0.6f;
        new SceneObject("Developer Keys").AddComponent<ZoMergerGameEventTester>();

        return BuildBase(sport, data);
    }

    private static void BuildCamera()
    {
        var cameraObject = new SceneObject("Merge Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 14.5f, -12.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 0.9f));
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = Palette.SkyBottom;
        ZoClickToHold pointer = cameraObject.AddComponent<ZoClickToHold>();
        pointer.layersToHit = LayerMask.Of(MergeAgents.AgentLayer);
        pointer.tagToFilter = MergeAgents.DraggableTag;
    }

    private static ZoMergerPlayerBase BuildBase(Sports sport, ZoMergerDataSo data)
    {
        var baseObject = new SceneObject("Player Base");
        Shapes.Add(baseObject.Transform, "Slab", PrimitiveShape.Cube, new Vector3(0f, -0.12f, 0f),
            new Vector3(TileSpacing * 3f + 0.4f, 0.2f, TileSpacing * 3f + 0.4f), _slab);
        ZoMergerPlayerBase playerBase = baseObject.AddComponent<ZoMergerPlayerBase>();
        playerBase.data = data;
        playerBase.spawnBaseObjectId = MergeAgents.LevelIds(sport).First;
        var tiles = new List<ZoTile>();
        // Row 1 is nearest the camera; ids run row by row, left to right as the player sees them.
        for (int id = 1; id <= 9; id++)
        {
            int row = (id - 1) / 3;
            int column = (id - 1) % 3;
            tiles.Add(BuildTile(baseObject.Transform, id, new Vector3((column - 1) * TileSpacing, 0f, (row - 1) * TileSpacing)));
        }
        playerBase.tiles = tiles.ToArray();
        baseObject.AddComponent<ZoTileDataSavingSystem>().tilesBase = playerBase;
        baseObject.AddComponent<ZoMergerButtonsHandler>().playerBase = playerBase;
        return playerBase;
    }

    private static ZoTile BuildTile(Transform parent, int id, Vector3 position)
    {
        var tileObject = new SceneObject($"Tile {id}", parent) { Layer = MergeAgents.TileLayer };
        tileObject.Transform.LocalPosition = position;
        PrimitiveRenderer pad = Shapes.Add(tileObject.Transform, "Pad", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0f),
            new Vector3(TileSpacing - 0.25f, 0.08f, TileSpacing - 0.25f), _tile);
        SphereCollider reach = tileObject.AddComponent<SphereCollider>();
        reach.IsTrigger = true;

        ZoSelectionMaterial glow = tileObject.AddComponent<ZoSelectionMaterial>();
        glow.render = [pad];
        glow.selectionType = ZoSelectionMaterial.MaterialSelectionType.Color;
        glow.colorSelectionProperties.baseColor = _tileGlow;
        glow.colorSelectionProperties.effectEmission = true;
        glow.colorSelectionProperties.emissionColor = new Color(0.35f, 0.28f, 0.05f);
        ZoSelectableObject highlight = tileObject.AddComponent<ZoSelectableObject>();
        highlight.selectionMaterial = glow;

        ZoTile tile = tileObject.AddComponent<ZoTile>();
        tile.id = new ZoTile.TileId(id);
        tile.hasBase = true;
        tile.selectableObject = highlight;
        tile.placementPosition = new SceneObject("Placement", tileObject.Transform).Transform;
        return tile;
    }
}
