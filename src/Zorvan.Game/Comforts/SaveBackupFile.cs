using System.Text.Json.Serialization;

namespace Zorvan.Game.Comforts;

/// <summary>The backup file as it is written: its format version, then the int and the text keys, each sorted by key.</summary>
public sealed record SaveBackupFile(
    [property: JsonPropertyName("version")] int Version,
    [property: JsonPropertyName("ints")] SortedDictionary<string, int> Ints,
    [property: JsonPropertyName("strings")] SortedDictionary<string, string> Strings);
