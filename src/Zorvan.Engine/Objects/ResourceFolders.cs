using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Objects;

/// <summary>
/// Data assets filed under folder-like paths ("Folder/Asset Name"), for code that loads every asset of a folder.
/// Each entry is a loader that makes a fresh asset, so run-time changes never leak into the next load.
/// </summary>
public static class ResourceFolders
{
    private static readonly List<(string Path, Func<object> Load)> _entries = new();

    static ResourceFolders() => StaticState.Register(static () => _entries.Clear());

    /// <summary>Files <paramref name="load"/> under <paramref name="path"/>; every new run starts with no entries, so content files its assets again.</summary>
    public static void Register(string path, Func<object> load) => _entries.Add((path, load));

    /// <summary>Every asset of type <typeparamref name="T"/> whose path starts with <paramref name="folder"/>, in the order they were filed.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var assets = new List<T>();
        foreach ((string path, Func<object> load) in _entries)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal) && load() is T asset)
            {
                assets.Add(asset);
            }
        }
        return assets;
    }
}
