using System.Text.Json.Serialization;

namespace Zorvan.Engine.Tests.Serialization;

[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(JsonRecordsTests.Outer))]
internal sealed partial class JsonRecordsTestContext : JsonSerializerContext;
