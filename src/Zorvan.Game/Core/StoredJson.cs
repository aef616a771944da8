using Zorvan.Engine.Serialization;

namespace Zorvan.Game.Core;

/// <summary>JSON of the stored records (<see cref="StoredRecordsContext"/>): the saved board and the quest progress.</summary>
public static class StoredJson
{
    public static JsonRecords Records { get; } = new(StoredRecordsContext.Default);
}
