using Zorvan.Game.Merge.Saving;

namespace Zorvan.Game.Merge.Bases;

/// <summary>A base whose tiles can be read from and written to a store.</summary>
public abstract class ZoTilesBaseWithData<TGetData, TGetId, TSetData> : ZoTilesBase, IZoData<TGetData, TGetId, TSetData>
{
    public abstract TGetData GetData(TGetId tileId);

    public abstract void SetData(TSetData data);

    /// <summary>Forgets everything stored for this base.</summary>
    public abstract void Reset();
}
