namespace Zorvan.Engine.Runtime;

/// <summary>
/// Registry of resets for class-wide state (event registries, callback lists, singleton instances).
/// A class registers its reset from its static constructor; every new run calls them all, so each run starts clean.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> _resets = new();

    /// <summary>Adds a reset that every new run calls before it starts.</summary>
    public static void Register(Action reset)
    {
        lock (_resets)
        {
            _resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (_resets)
        {
            resets = _resets.ToArray();
        }
        foreach (Action reset in resets)
        {
            reset();
        }
    }
}
