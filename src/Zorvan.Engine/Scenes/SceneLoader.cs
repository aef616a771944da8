using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Scenes;

/// <summary>Loads the current run's scenes by name.</summary>
public static class SceneLoader
{
    /// <summary>The name of the scene loaded last.</summary>
    public static string ActiveSceneName => EngineRun.Current.Scenes.ActiveScene.Name;

    /// <summary>Whether a scene is registered under <paramref name="name"/>.</summary>
    public static bool Exists(string name) => EngineRun.Current.Scenes.Exists(name);

    /// <summary>Replaces the loaded scene at the end of this frame; objects that survive loads stay.</summary>
    public static void Load(string name) => EngineRun.Current.Scenes.Load(name);

    /// <summary>Starts loading a scene in the background; null (and a logged error) when the name is not registered.</summary>
    public static SceneLoadOperation? LoadInBackground(string name) => EngineRun.Current.Scenes.LoadInBackground(name);
}
