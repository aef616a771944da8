using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.Bases;

namespace Tovrin.Content.Match;

/// <summary>
/// The match wiring of the player's board: every tile gets a destination holder naming the court spot of the same
/// id, and a lane link to the tile behind it in its column, so the agents queued behind a fighting agent wait.
/// </summary>
public static class MatchLanes
{
    /// <summary>Tiles per row of the board; rows are numbered from the back (nearest the camera) to the front.</summary>
    public const int Columns = 3;

    /// <summary>
    /// Wires <paramref name="tiles"/>, whose ids run 1 to 9 back row first. The front row (ids 7 to 9, nearest the
    /// enemies) links to the middle row, the middle row to the back row; the back row ends its lane.
    /// </summary>
    public static void Wire(IReadOnlyList<ZoTile> tiles)
    {
        var links = new Dictionary<int, ZoPreviousTile>();
        foreach (ZoTile tile in tiles)
        {
            tile.SceneObject.AddComponent<ZoDestinationHolder>().destinationId = tile.id.id;
            ZoPreviousTile link = tile.SceneObject.AddComponent<ZoPreviousTile>();
            link.tile = tile;
            links[tile.id.id] = link;
        }
        foreach ((int id, ZoPreviousTile link) in links)
        {
            if (links.TryGetValue(id - Columns, out ZoPreviousTile? behind))
            {
                link.SetPreviousTile(behind);
            }
        }
    }
}
