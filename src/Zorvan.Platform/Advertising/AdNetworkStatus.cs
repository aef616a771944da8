/*
 * Holds the adapter states as they stood when Initialize was called, before its delay ran.
 */
namespace Zorvan.Platform.Advertising;

/// <summary>What initialisation reports: every mediation adapter by name.</summary>
public sealed class AdNetworkStatus
{
    private readonly Dictionary<string, AdapterStatus> _adapters;

    public AdNetworkStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
    {
        // Copied, so adding or replacing adapters in the settings later leaves this report
        // unchanged.
        _adapters = new Dictionary<string, AdapterStatus>(adapters, StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap => _adapters;
}
