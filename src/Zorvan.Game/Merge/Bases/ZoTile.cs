using Zorvan.Engine.Objects;
using Zorvan.Game.Core;

namespace Zorvan.Game.Merge.Bases;

/// <summary>A slot of a board base on which at most one agent stands.</summary>
public class ZoTile : Component, IZoIdentifier<ZoTile.TileId>
{
    public TileId id;

    public virtual TileId GetId() => id;

    /// <summary>Tile ids are authored only, so this leaves the tile unchanged.</summary>
    public virtual void SetId(TileId newId)
    {
    }

    /// <summary>The authored id of a tile, unique within its base.</summary>
    public struct TileId
    {
        public int id;

        public TileId(int id) => this.id = id;
    }
}
