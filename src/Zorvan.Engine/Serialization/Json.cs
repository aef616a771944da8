using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zorvan.Engine.Serialization;

/// <summary>JSON for plain records: public fields (and properties) by their declared names, enumerations as numbers.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions _pretty = new(_options) { WriteIndented = true };

    public static string ToJson<T>(T value, bool pretty = false) => JsonSerializer.Serialize(value, pretty ? _pretty : _options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not valid for the type.</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, _options);

    /// <summary>Reads a record, or gives false (and the error) instead of throwing.</summary>
    public static bool TryFromJson<T>(string? text, out T? value, out string? error)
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
            value = JsonSerializer.Deserialize<T>(text, _options);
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
}
