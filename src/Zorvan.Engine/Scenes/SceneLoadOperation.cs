namespace Zorvan.Engine.Scenes;

/// <summary>A scene load in the background: progress rises to 0.9 and holds there until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    /// <summary>The registered name being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 to 1; stops at 0.9 while <see cref="AllowSceneActivation"/> is false.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene has been built and made active; progress is then 1.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>When false the loaded scene waits at 0.9 and is not activated.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal float Elapsed { get; set; }
}
