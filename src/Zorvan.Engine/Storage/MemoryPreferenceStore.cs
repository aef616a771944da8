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

    /// <inheritdoc/>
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

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        JoinBatch();
        _values[key] = value;
    }

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        JoinBatch();
        _values[key] = value ?? string.Empty;
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        JoinBatch();
        _values.Remove(key);
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        JoinBatch();
        _values.Clear();
    }

    /// <inheritdoc/>
    public void BeginBatch() => _batchDepth++;

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    public void RollbackBatch()
    {
        if (_batchDepth == 0)
        {
            return;
        }
        _rollingBack = true;
        EndBatch();
    }

    /// <summary>Keeps the values: the same instance can open the next run, as a restarted app would find its file.</summary>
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
