using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Scenes;

/// <summary>Loads the current run's scenes by name.</summary>
public static class SceneLoader
{
    public static string ActiveSceneName => EngineRun.Current.Scenes.ActiveScene.Name;

    public static bool Exists(string name) => EngineRun.Current.Scenes.Exists(name);

    /// <summary>Replaces the loaded scene at the end of this frame; objects that survive loads stay.</summary>
    public static void Load(string name) => EngineRun.Current.Scenes.Load(name);

    public static SceneLoadOperation? LoadInBackground(string name) => EngineRun.Current.Scenes.LoadInBackground(name);
}
