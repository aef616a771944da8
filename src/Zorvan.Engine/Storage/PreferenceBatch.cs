namespace Zorvan.Engine.Storage;

/// <summary>A batch of writes on one store, from <see cref="Preferences.Batch"/> until disposed.</summary>
public readonly struct PreferenceBatch : IDisposable
{
    private readonly IPreferenceStore? _store;

    internal PreferenceBatch(IPreferenceStore store)
    {
        _store = store;
        store.BeginBatch();
    }

    /// <summary>Ends the batch, storing its writes; the default value ends nothing.</summary>
    public void Dispose() => _store?.EndBatch();
}
