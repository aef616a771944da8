using System.Collections;
using Zorvan.Engine.Logging;

namespace Zorvan.Engine.Scenes;

/// <summary>The run's scenes: builders registered by name, the active scene, and pending loads.</summary>
public sealed class SceneRegistry
{
    /// <summary>
    /// Real seconds a background load takes to reach 0.9. A scene builds once activated (within one frame, or over a
    /// few behind the last picture, see <see cref="Runtime.EngineRun.SceneBuildBudget"/>), so this is only long enough
    /// for a loading bar to be seen moving, not long enough to leave a covered screen waiting.
    /// </summary>
    public const float BackgroundLoadSeconds = 0.15f;

    private readonly Dictionary<string, (int Index, Func<IEnumerable> Build)> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private string? _pendingLoad;
    private SceneLoadOperation? _background;
    private Scene? _building;

    internal SceneRegistry()
    {
        PersistentScene = new Scene("SurvivesLoads", -1);
        ActiveScene = new Scene("Untitled", -1);
    }

    /// <summary>The scene last loaded; new objects belong to it unless a scene is being built.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to survive loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Registered scene names in registration order, the order of <see cref="Scene.BuildIndex"/>.</summary>
    public IReadOnlyList<string> Names => _order;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Registers a builder; it creates the scene's objects when the scene loads.</summary>
    public void Register(string name, Action build) => RegisterInSteps(name, () => Whole(build));

    /// <summary>
    /// Registers a builder written in steps: each <c>yield return null</c> marks a point where the build may
    /// stop until the next frame when the run builds scenes within a time budget. However many frames it takes, the
    /// scene's objects wake together, in creation order, once the last step is done, as a one-step build's do.
    /// </summary>
    public void RegisterInSteps(string name, Func<IEnumerable> build)
    {
        if (!_builders.ContainsKey(name))
        {
            _order.Add(name);
        }
        _builders[name] = (_order.IndexOf(name), build);
    }

    /// <summary>True when a builder is registered under <paramref name="name"/> (names are case-sensitive).</summary>
    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!Exists(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        _pendingLoad = name;
    }

    /// <summary>Starts a background load; the scene activates at the end of the frame in which it completes.</summary>
    public SceneLoadOperation? LoadInBackground(string name)
    {
        if (!Exists(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        _background = new SceneLoadOperation(name);
        return _background;
    }

    internal void AdvanceBackground(float unscaledDelta)
    {
        if (_background is null)
        {
            return;
        }
        _background.Elapsed += unscaledDelta;
        _background.Progress = MathF.Min(0.9f, 0.9f * _background.Elapsed / BackgroundLoadSeconds);
        if (_background.Progress >= 0.9f && _background.AllowSceneActivation)
        {
            _pendingLoad = _background.SceneName;
        }
    }

    internal string? TakePendingLoad()
    {
        string? name = _pendingLoad;
        _pendingLoad = null;
        return name;
    }

    internal void CompleteBackground(string loadedName)
    {
        if (_background is not null && _background.SceneName == loadedName)
        {
            _background.Progress = 1f;
            _background.IsDone = true;
            _background = null;
        }
    }

    /// <summary>Makes <paramref name="name"/> the active scene, which new objects join, and returns its build's steps.</summary>
    internal IEnumerator BeginBuild(string name)
    {
        (int index, Func<IEnumerable> build) = _builders[name];
        var scene = new Scene(name, index);
        ActiveScene = scene;
        _building = scene;
        return build().GetEnumerator();
    }

    internal void EndBuild() => _building = null;

    private static IEnumerable Whole(Action build)
    {
        build();
        yield break;
    }
}
