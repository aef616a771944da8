namespace Zorvan.Engine.Storage;

/// <summary>A preference store held in memory; tests pass the same instance to a new run to simulate a restart.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool TryGetInt(string key, out int value)
    {
        if (_values.TryGetValue(key, out object? stored) && stored is int i)
        {
            value = i;
            return true;
        }
        value = 0;
        return false;
    }

    public bool TryGetString(string key, out string value)
    {
        if (_values.TryGetValue(key, out object? stored) && stored is string s)
        {
            value = s;
            return true;
        }
        value = string.Empty;
        return false;
    }

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value ?? string.Empty;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Dispose()
    {
    }
}
