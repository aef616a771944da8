using System.Text.Json.Serialization;

namespace Zorvan.Game.Comforts;

/// <summary>The backup file's shape, generated when the game is built; indented, with the serialiser's standard escaping.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SaveBackupFile))]
internal sealed partial class SaveBackupJsonContext : JsonSerializerContext;
