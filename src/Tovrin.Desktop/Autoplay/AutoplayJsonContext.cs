using System.Text.Json.Serialization;
using Tovrin.Desktop.Balance;

namespace Tovrin.Desktop.Autoplay;

/// <summary>The rows files' shapes, generated when the game is built: a headless run's level rows and the balance report's.</summary>
[JsonSerializable(typeof(AutoplayLevelRow))]
[JsonSerializable(typeof(SeedRunRow))]
internal sealed partial class AutoplayJsonContext : JsonSerializerContext;
