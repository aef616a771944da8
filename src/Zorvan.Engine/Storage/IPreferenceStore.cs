namespace Zorvan.Engine.Storage;

/// <summary>Keeps int32 and string values by key; every set is written through at once.</summary>
public interface IPreferenceStore : IDisposable
{
    /// <summary>The stored int, or false when the key is missing or holds a string.</summary>
    bool TryGetInt(string key, out int value);

    /// <summary>The stored string, or false when the key is missing or holds an int.</summary>
    bool TryGetString(string key, out string value);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing whatever it held, a string included.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing whatever it held; null is stored as an empty string.</summary>
    void SetString(string key, string value);

    /// <summary>True when <paramref name="key"/> holds an int or a string.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/>; a missing key is no error.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key; inside a batch, a rollback brings them back.</summary>
    void DeleteAll();

    /// <summary>
    /// Opens a batch: the writes until the matching <see cref="EndBatch"/> reach the disk together or not at all,
    /// so a crash in between never leaves half of one action stored. Batches nest; the outermost one counts. A store
    /// that only lives in memory has nothing to group.
    /// </summary>
    void BeginBatch()
    {
    }

    /// <summary>Closes the batch opened by the matching <see cref="BeginBatch"/>, storing its writes.</summary>
    void EndBatch()
    {
    }

    /// <summary>
    /// Closes the batch opened by the matching <see cref="BeginBatch"/> and drops every write of the outermost batch:
    /// the store reads as it did before that batch began, and the outer batches that are still open end storing nothing.
    /// </summary>
    void RollbackBatch();
}
