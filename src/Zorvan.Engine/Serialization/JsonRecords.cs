using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zorvan.Engine.Serialization;

/// <summary>
/// JSON for plain records: public fields (and properties) by their declared names, enumerations as numbers, text
/// escaped only where JSON needs it. The records' shapes come from a source-generated context (generated with
/// <see cref="JsonSourceGenerationOptionsAttribute.IncludeFields"/> on), so nothing is looked up by reflection and the
/// game runs compiled ahead of time; a type the context does not list fails with <see cref="NotSupportedException"/>.
/// </summary>
public sealed class JsonRecords
{
    private readonly JsonSerializerOptions _compact;
    private readonly JsonSerializerOptions _pretty;

    /// <summary>JSON for the record types <paramref name="context"/> lists (a source-generated context).</summary>
    public JsonRecords(IJsonTypeInfoResolver context)
    {
        _compact = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = context,
        };
        _pretty = new JsonSerializerOptions(_compact) { WriteIndented = true };
        _compact.MakeReadOnly();
        _pretty.MakeReadOnly();
    }

    /// <summary>Writes <paramref name="value"/> on one line, or indented when <paramref name="pretty"/>.</summary>
    public string ToJson<T>(T value, bool pretty = false) => JsonSerializer.Serialize(value, TypeInfo<T>(pretty ? _pretty : _compact));

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not valid for the type.</summary>
    public T? FromJson<T>(string text) => JsonSerializer.Deserialize(text, TypeInfo<T>(_compact));

    /// <summary>Reads a record, or gives false (and the error) instead of throwing.</summary>
    public bool TryFromJson<T>(string? text, [NotNullWhen(true)] out T? value, out string? error)
    {
        value = default;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty text";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize(text, TypeInfo<T>(_compact));
            return value is not null;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
        catch (NotSupportedException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    private static JsonTypeInfo<T> TypeInfo<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
