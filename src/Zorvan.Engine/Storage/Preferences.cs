using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Storage;

/// <summary>The current run's preference store. A value stored with the other type reads as the default.</summary>
public static class Preferences
{
    private static IPreferenceStore Store => EngineRun.Current.Preferences;

    /// <summary>The int stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.TryGetInt(key, out int value) ? value : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGetString(key, out string value) ? value : defaultValue;

    /// <summary>Stores an int under <paramref name="key"/>, written through at once.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Stores a string under <paramref name="key"/>, written through at once.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Whether any value is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, if there is one.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every stored value.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Groups the writes until the scope ends into one all-or-none write: <c>using (Preferences.Batch()) { … }</c>.</summary>
    public static PreferenceBatch Batch() => new(Store);
}
