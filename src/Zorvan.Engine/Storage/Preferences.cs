using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Storage;

/// <summary>The current run's preference store. A value stored with the other type reads as the default.</summary>
public static class Preferences
{
    private static IPreferenceStore Store => EngineRun.Current.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.TryGetInt(key, out int value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGetString(key, out string value) ? value : defaultValue;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();
}
