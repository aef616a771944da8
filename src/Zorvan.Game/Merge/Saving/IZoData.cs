namespace Zorvan.Game.Merge.Saving;

/// <summary>Reads the saved record of one id.</summary>
public interface IZoGetData<Data, Id>
{
    Data GetData(Id tileId);
}

/// <summary>Saves one record.</summary>
public interface IZoSetData<Data>
{
    void SetData(Data data);
}

/// <summary>Reads and saves records.</summary>
public interface IZoData<GetData, Id, SetData> : IZoGetData<GetData, Id>, IZoSetData<SetData>
{
}
