namespace Zorvan.Engine.Storage;

/// <summary>
/// A preference store held in memory; tests pass the same instance to a new run to simulate a restart. A batch keeps
/// the values as they were before its first write, so that a rolled-back batch can put them back.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private Dictionary<string, object>? _beforeBatch;
    private int _batchDepth;
    private bool _rollingBack;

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

    public void SetInt(string key, int value)
    {
        JoinBatch();
        _values[key] = value;
    }

    public void SetString(string key, string value)
    {
        JoinBatch();
        _values[key] = value ?? string.Empty;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        JoinBatch();
        _values.Remove(key);
    }

    public void DeleteAll()
    {
        JoinBatch();
        _values.Clear();
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0)
        {
            return;
        }
        if (_rollingBack && _beforeBatch is not null)
        {
            _values = _beforeBatch;
        }
        _rollingBack = false;
        _beforeBatch = null;
    }

    public void RollbackBatch()
    {
        if (_batchDepth == 0)
        {
            return;
        }
        _rollingBack = true;
        EndBatch();
    }

    public void Dispose()
    {
    }

    /// <summary>The first write of a batch keeps the values as they were; a batch without writes costs nothing.</summary>
    private void JoinBatch()
    {
        if (_batchDepth > 0 && _beforeBatch is null)
        {
            _beforeBatch = new Dictionary<string, object>(_values, StringComparer.Ordinal);
        }
    }
}
