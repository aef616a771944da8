namespace Zorvan.Game.Core;

/// <summary>
/// JSON for arrays: the array is stored as the single member "items" of an object. The element types are those of
/// the stored records (<see cref="StoredRecordsContext"/>); any other fails with <see cref="NotSupportedException"/>.
/// </summary>
public static class ZoJsonHelper
{
    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) => StoredJson.Records.ToJson(new Wrapper<T> { items = array }, prettyPrint);

    /// <summary>An empty text reads as an empty array; malformed text fails in the serialiser.</summary>
    public static T[] FromJson<T>(string json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return [];
        }
        return StoredJson.Records.FromJson<Wrapper<T>>(json)?.items ?? [];
    }

    public sealed class Wrapper<T>
    {
        public T[] items = [];
    }
}
