namespace Zorvan.Engine.Objects;

/// <summary>A named builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    /// <param name="name">Shown as the root object's name.</param>
    /// <param name="build">Creates the tree and sets its fields; hooks run only after it returns.</param>
    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The name given at construction, which the root of each instance carries.</summary>
    public string Name { get; }

    internal SceneObject Build() => _build();

    /// <summary>The template's <see cref="Name"/>, for logs.</summary>
    public override string ToString() => Name;
}
