namespace Zorvan.Engine.Scenes;

/// <summary>A loaded scene: the objects built by one registered scene builder.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The name it was registered under; "Untitled" before the first load, "SurvivesLoads" for the persistent scene.</summary>
    public string Name { get; }

    /// <summary>Position in registration order; -1 for the scene of objects that survive loads.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's <see cref="Name"/>, for logs.</summary>
    public override string ToString() => Name;
}
