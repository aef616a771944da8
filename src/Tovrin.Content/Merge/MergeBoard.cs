using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Match;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Saving;
using Zorvan.Game.Merge.Selection;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Merge;

/// <summary>
/// The merge phase's board: pointer picking on the camera, the 3 × 3 player base with its tiles, highlights and
/// search colliders, the merge manager for the sport and the board's sounds. The level manager and the screen
/// come from the scene that places the board.
/// </summary>
public static class MergeBoard
{
    private static readonly Color _tile = Color.FromHex("#FFFFFFD0");
    private static readonly Color _tileGlow = Color.FromHex("#FFD34D");

    /// <summary>Builds the board centred on <paramref name="centre"/>, its tiles <paramref name="tileSpacing"/> apart, picked through <paramref name="camera"/>.</summary>
    public static ZoMergerPlayerBase Build(Sports sport, Camera camera, Vector3 centre, float tileSpacing, IMatchSport? match = null)
    {
        ZoClickToHold pointer = camera.SceneObject.AddComponent<ZoClickToHold>();
        pointer.layersToHit = LayerMask.Of(MergeAgents.AgentLayer);
        pointer.tagToFilter = MergeAgents.DraggableTag;

        ZoMergerDataSo data = MergeAgents.Table(sport, match);
        var manager = new SceneObject("Merge Manager");
        ZoMergeManager merge = manager.AddComponent<ZoMergeManager>();
        merge.mergingData = data;
        merge.sports = sport;
        manager.AddComponent<ZoDefaultMergeDetector>();
        manager.AddComponent<ZoDefaultMerger>();
        BoardSounds sounds = manager.AddComponent<BoardSounds>();
        sounds.source = manager.AddComponent<AudioSource>();
        sounds.source.volume = 0.7f;
        sounds.spawnClip = ProceduralSounds.SpawnPlop();
        sounds.mergeClip = ProceduralSounds.MergeChime();
        manager.AddComponent<MergeFlashMarker>();

        return BuildBase(sport, data, centre, tileSpacing, match);
    }

    /// <summary>World position of tile <paramref name="id"/> (1 to 9): row 1 is nearest the camera, ids run left to right as the player sees them.</summary>
    private static Vector3 TilePosition(Vector3 centre, float tileSpacing, int id)
    {
        int row = (id - 1) / 3;
        int column = (id - 1) % 3;
        return centre + new Vector3((column - 1) * tileSpacing, 0f, (row - 1) * tileSpacing);
    }

    private static ZoMergerPlayerBase BuildBase(Sports sport, ZoMergerDataSo data, Vector3 centre, float tileSpacing, IMatchSport? match)
    {
        var baseObject = new SceneObject("Player Base");
        ZoMergerPlayerBase playerBase = match?.AddPlayerBase(baseObject) ?? baseObject.AddComponent<ZoMergerPlayerBase>();
        playerBase.data = data;
        playerBase.sport = sport;
        playerBase.spawnBaseObjectId = MergeAgents.LevelIds(sport).First;
        var tiles = new List<ZoTile>();
        for (int id = 1; id <= 9; id++)
        {
            tiles.Add(BuildTile(baseObject.Transform, id, TilePosition(centre, tileSpacing, id), tileSpacing));
        }
        playerBase.tiles = tiles.ToArray();
        MatchLanes.Wire(tiles);
        baseObject.AddComponent<ZoTileDataSavingSystem>().tilesBase = playerBase;
        baseObject.AddComponent<ZoMergerButtonsHandler>().playerBase = playerBase;
        return playerBase;
    }

    private static ZoTile BuildTile(Transform parent, int id, Vector3 position, float tileSpacing)
    {
        var tileObject = new SceneObject($"Tile {id}", parent) { Layer = MergeAgents.TileLayer };
        tileObject.Transform.Position = position;
        float side = tileSpacing * 0.86f;
        PrimitiveRenderer pad = Shapes.Add(tileObject.Transform, "Pad", PrimitiveShape.Cube, new Vector3(0f, 0.035f, 0f), new Vector3(side, 0.07f, side), _tile);
        pad.outlined = true;
        pad.outlineColor = Palette.White;
        pad.outlineWidth = 0.03f;
        SphereCollider reach = tileObject.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = tileSpacing * 0.5f;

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
        tile.placementPosition.LocalPosition = new Vector3(0f, 0.07f, 0f);
        return tile;
    }
}
