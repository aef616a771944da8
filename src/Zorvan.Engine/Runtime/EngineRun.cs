using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Scenes;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Runtime;

/// <summary>
/// One run of the app: the clock, input, scenes, routines and engine systems, over the run's object registry and
/// destruction queue.
/// A frame (<see cref="Step"/>) runs: queued main-thread calls, fixed steps (components then systems), first-frame
/// hooks, early systems, update, systems, routines, delayed calls, late update, late systems, then deferred
/// destruction and a pending scene load.
/// </summary>
public sealed class EngineRun : IDisposable
{
    internal static readonly Stopwatch ProcessClock = Stopwatch.StartNew();

    private static EngineRun? _current;

    private readonly ObjectRegistry _registry = new();
    private readonly DestructionQueue _destruction = new();
    private readonly List<RuntimeSystem> _systems = new();
    private readonly Dictionary<Type, RuntimeSystem> _systemsByType = new();
    private readonly List<SceneObject> _builtObjects = new();
    private readonly Queue<Action> _mainThreadQueue = new();
    // Components enabled since the last first-frame pass that have not had their first frame.
    private List<Component> _firstFramePending = new();
    private List<Component> _firstFrameBatch = new();
    private int _buildDepth;
    // A scene load waiting for the next frame, and a scene being built over several frames.
    private string? _waitingLoad;
    private SceneBuild? _sceneBuild;

    private readonly IPreferenceStore _ownPreferences;
    private IPreferenceStore? _standInPreferences;
    private (IPreferenceStore? Store, bool Pending) _nextStandIn;
    private IReadOnlyList<float>? _playedFrameTimes;
    private int _nextPlayedFrame;

    private EngineRun(IPreferenceStore preferences, bool ownsPreferences)
    {
        _ownPreferences = preferences;
        OwnsPreferences = ownsPreferences;
        Clock = new GameClock();
        Routines = new RoutineRunner(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Scenes = new SceneRegistry();
        Input = new InputState();
    }

    /// <summary>The run in progress.</summary>
    public static EngineRun Current => _current ?? throw new InvalidOperationException("No engine run has been started.");

    /// <summary>True while a run is in progress, so code that may run outside one can ask before <see cref="Current"/> throws.</summary>
    public static bool HasCurrent => _current is not null;

    /// <summary>The run's frame and fixed-step time.</summary>
    public GameClock Clock { get; }

    /// <summary>The routines started by this run's components, stepped after the systems' update.</summary>
    public RoutineRunner Routines { get; }

    internal DelayedCalls DelayedCalls { get; }

    /// <summary>The scenes this run can load, and the active one.</summary>
    public SceneRegistry Scenes { get; }

    /// <summary>This frame's input, which the host (or a test) reports before each <see cref="Step"/>.</summary>
    public InputState Input { get; }

    /// <summary>
    /// Plays <paramref name="frameTimes"/> as the real seconds of the coming frames, one a frame, whatever the host
    /// measures; then the host's times again. Work run again later (a recorded stretch played over) sees the frame times
    /// it saw the first time, and so moves the same way.
    /// </summary>
    public void PlayFrameTimes(IReadOnlyList<float> frameTimes)
    {
        _playedFrameTimes = frameTimes;
        _nextPlayedFrame = 0;
    }

    /// <summary>Stops playing recorded frame times.</summary>
    public void StopFrameTimes() => _playedFrameTimes = null;

    /// <summary>The store the game reads and writes: the run's own, or the stand-in while one is in use.</summary>
    public IPreferenceStore Preferences => _standInPreferences ?? _ownPreferences;

    /// <summary>
    /// From the next frame on, reads and writes go to <paramref name="standIn"/> instead of the run's own store,
    /// which keeps what it held; null goes back to the run's own store. The change waits for the frame's end so
    /// that one frame's writes never land in two stores.
    /// </summary>
    public void UseStandInPreferences(IPreferenceStore? standIn) => _nextStandIn = (standIn, true);

    /// <summary>Screen size in pixels, set by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080f, 1920f);

    /// <summary>
    /// How long a frame may spend building a scene; null (the default) builds every scene whole in the frame its
    /// load happens. With a budget, a load waits for the next frame (so the host can keep showing the last picture)
    /// and the scene's steps (<see cref="SceneRegistry.RegisterInSteps"/>) run in the frames after that, at least
    /// one a frame, until the budget is spent. Those frames run nothing else: no clock, input, routines or hooks,
    /// so the game sees the same order of callbacks as from a one-frame build, its clock as if the build took no time.
    /// </summary>
    public TimeSpan? SceneBuildBudget { get; set; }

    /// <summary>Whether a scene load is waiting or under way: the coming frames only build it, and draw nothing new.</summary>
    public bool IsLoadingScene => _waitingLoad is not null || _sceneBuild is not null;

    internal bool OwnsPreferences { get; }

    internal bool IsBuilding => _buildDepth > 0;

    /// <summary>Starts a fresh run: class-wide state is reset and this run becomes current.</summary>
    public static EngineRun Start(IPreferenceStore preferences, bool ownsPreferences = false)
    {
        _current?.Dispose();
        StaticState.ResetAll();
        AppServices.Reset();
        var run = new EngineRun(preferences, ownsPreferences);
        _current = run;
        return run;
    }

    /// <summary>The run's instance of an engine system, made on first use.</summary>
    public T System<T>() where T : RuntimeSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out RuntimeSystem? existing))
        {
            return (T)existing;
        }
        var system = new T();
        _systemsByType[typeof(T)] = system;
        // A plain loop: a lambda capturing the new system would allocate its closure on every call, found or not.
        int index = 0;
        while (index < _systems.Count && _systems[index].Order <= system.Order)
        {
            index++;
        }
        _systems.Insert(index, system);
        return system;
    }

    /// <summary>The run system of the type if one was created, without creating it.</summary>
    public bool TryGetSystem<T>(out T system) where T : RuntimeSystem
    {
        bool found = _systemsByType.TryGetValue(typeof(T), out RuntimeSystem? s);
        system = (T)s!;
        return found;
    }

    /// <summary>Queues a call to run on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        lock (_mainThreadQueue)
        {
            _mainThreadQueue.Enqueue(action);
        }
    }

    /// <summary>Loads a scene at once, outside of a frame (start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        if (!Scenes.Exists(name))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }
        using PreferenceBatch batch = new(Preferences);
        PerformLoad(name);
    }

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> real seconds; while a scene loads within a budget, builds the
    /// next part of it instead (<see cref="SceneBuildBudget"/>).
    /// </summary>
    public void Step(float unscaledDelta)
    {
        if (IsLoadingScene)
        {
            using PreferenceBatch building = new(Preferences);
            ContinueLoad(SceneBuildBudget);
            return;
        }
        if (_nextStandIn.Pending)
        {
            _standInPreferences = _nextStandIn.Store;
            _nextStandIn = default;
        }
        // Everything one frame stores, however many keys, is one write.
        using PreferenceBatch batch = new(Preferences);
        if (_playedFrameTimes is { } played)
        {
            if (_nextPlayedFrame < played.Count)
            {
                unscaledDelta = played[_nextPlayedFrame++];
            }
            else
            {
                _playedFrameTimes = null;
            }
        }
        Clock.BeginFrame(unscaledDelta);
        RunMainThreadQueue();
        Scenes.AdvanceBackground(Clock.UnscaledDeltaTime);

        while (Clock.TryTakeFixedStep())
        {
            Clock.InFixedStep = true;
            _registry.RunFixedSteps();
            // Indexed: a contact handler may bring a system into use (its first tween, say) during the step.
            for (int i = 0; i < _systems.Count; i++)
            {
                _systems[i].FixedStep();
            }
            Clock.InFixedStep = false;
        }

        RunFirstFrames();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].EarlyUpdate();
        }
        _registry.RunUpdates();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Update();
        }
        Routines.Step(Clock.Time, Clock.UnscaledTime);
        DelayedCalls.Step();
        _registry.RunLateUpdates();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].LateUpdate();
        }

        EndOfFrame();
        Input.EndFrame();
    }

    /// <summary>Delivers the application pause (or resume) hook to every enabled component.</summary>
    public void NotifyPause(bool paused)
    {
        foreach (Component c in _registry.Components.ToArray())
        {
            if (c.IsAlive && c.IsActiveAndEnabled)
            {
                c.OnApplicationPause(paused);
            }
        }
    }

    /// <summary>Delivers the quit hook to every enabled component.</summary>
    public void NotifyQuit()
    {
        foreach (Component c in _registry.Components.ToArray())
        {
            if (c.IsAlive && c.IsActiveAndEnabled)
            {
                c.OnApplicationQuit();
            }
        }
    }

    /// <summary>Shuts every system down, disposes the preference store when the run was given it to own, and stops being <see cref="Current"/>.</summary>
    public void Dispose()
    {
        foreach (RuntimeSystem system in _systems)
        {
            system.Shutdown();
        }
        if (OwnsPreferences)
        {
            _ownPreferences.Dispose();
        }
        if (ReferenceEquals(_current, this))
        {
            _current = null;
        }
    }

    internal void Register(SceneObject obj)
    {
        _registry.Add(obj);
        if (IsBuilding)
        {
            _builtObjects.Add(obj);
        }
    }

    internal void Register(Component component) => _registry.Add(component);

    /// <summary>Queues a component that was just enabled for its first-frame hook, unless it already had it.</summary>
    internal void QueueFirstFrame(Component component)
    {
        if (!component.IsStarted && !component.FirstFramePending)
        {
            component.FirstFramePending = true;
            _firstFramePending.Add(component);
        }
    }

    internal void Destroy(SceneObject target, float delay) => _destruction.Destroy(target, delay > 0f ? Clock.Time + delay : null);

    internal void Destroy(Component target) => _destruction.Destroy(target);

    internal void DestroyImmediate(SceneObject target)
    {
        target.DestroyNow();
        // The lists are compacted at the end of the frame: a pass over them may be running now.
        _registry.MarkDead();
    }

    internal void DestroyImmediate(Component target)
    {
        target.RunDestroy();
        _registry.MarkDead();
    }

    internal SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent, bool worldPose)
    {
        SceneObject root = RunBuilding(() =>
        {
            SceneObject built = template.Build();
            if (parent is not null)
            {
                built.Transform.SetParent(parent, false);
            }
            if (worldPose)
            {
                built.Transform.Position = position;
                built.Transform.Rotation = rotation;
            }
            return built;
        });
        return root;
    }

    internal T? FindFirst<T>() where T : class => _registry.FindFirst<T>();

    internal T? FindFirst<T>(Func<T, bool> match) where T : class => _registry.FindFirst(match);

    internal void FindAll<T>(List<T> results) where T : class => _registry.FindAll(results);

    internal SceneObject? FindWithTag(string tag) => _registry.FindWithTag(tag);

    internal void FindAllWithTag(string tag, List<SceneObject> results) => _registry.FindAllWithTag(tag, results);

    /// <summary>Every live object, in creation order (the renderer walks this).</summary>
    public IReadOnlyList<SceneObject> Objects => _registry.Objects;

    private T RunBuilding<T>(Func<T> build)
    {
        _buildDepth++;
        int firstBuilt = _builtObjects.Count;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0)
        {
            WakeBuilt(firstBuilt);
        }
        return result;
    }

    private void WakeBuilt(int firstBuilt)
    {
        // Parents are created before their children, so creation order wakes a tree top-down.
        var batch = _builtObjects.GetRange(firstBuilt, _builtObjects.Count - firstBuilt);
        _builtObjects.RemoveRange(firstBuilt, batch.Count);
        foreach (SceneObject obj in batch)
        {
            if (!obj.IsAlive || !obj.ActiveInHierarchy)
            {
                continue;
            }
            foreach (Component c in obj.Components.ToArray())
            {
                if (!c.IsAlive)
                {
                    continue;
                }
                if (!c.IsCreated)
                {
                    c.RunCreate();
                }
                if (c.Enabled && c.IsAlive && obj.ActiveInHierarchy)
                {
                    c.RunEnable();
                }
            }
        }
    }

    private void RunMainThreadQueue()
    {
        while (true)
        {
            Action next;
            lock (_mainThreadQueue)
            {
                if (_mainThreadQueue.Count == 0)
                {
                    return;
                }
                next = _mainThreadQueue.Dequeue();
            }
            next();
        }
    }

    private void RunFirstFrames()
    {
        if (_firstFramePending.Count == 0)
        {
            return;
        }
        // Those enabled during the pass go to the fresh list and wait for the next frame.
        (_firstFrameBatch, _firstFramePending) = (_firstFramePending, _firstFrameBatch);
        foreach (Component c in _firstFrameBatch)
        {
            c.FirstFramePending = false;
        }
        // Creation order, as if every component were visited: enabling order may differ from it.
        _firstFrameBatch.Sort(CreationOrder<Component>.Instance);
        foreach (Component c in _firstFrameBatch)
        {
            if (!c.IsStarted && c.IsAlive && c.IsActiveAndEnabled)
            {
                c.RunFirstFrame();
            }
        }
        _firstFrameBatch.Clear();
    }

    private void EndOfFrame()
    {
        _destruction.Flush(Clock.Time, _registry);
        _registry.CompactIfDead();

        string? load = Scenes.TakePendingLoad();
        if (load is null)
        {
            return;
        }
        if (SceneBuildBudget is null)
        {
            PerformLoad(load);
        }
        else
        {
            _waitingLoad = load;
        }
    }

    private void PerformLoad(string name)
    {
        BeginLoad(name);
        ContinueLoad(null);
    }

    private void BeginLoad(string name)
    {
        // Everything not marked to survive is disabled first, then destroyed, then the new scene is built.
        List<SceneObject> leaving = _registry.LeavingRoots();
        foreach (SceneObject o in leaving)
        {
            if (o.ActiveInHierarchy)
            {
                o.Deactivate();
            }
        }
        foreach (SceneObject o in leaving)
        {
            o.DestroyNow();
        }
        _destruction.ForgetDead();
        _registry.Compact();
        Log.Info($"Scene '{name}' loaded.");
        _sceneBuild = new SceneBuild(name, Scenes.BeginBuild(name), _builtObjects.Count);
    }

    /// <summary>
    /// Runs the waiting load's first part, or the next steps of the scene being built, within
    /// <paramref name="budget"/> (all of them without one); once the last step is done the scene's objects wake, as
    /// at the end of a one-frame build.
    /// </summary>
    private void ContinueLoad(TimeSpan? budget)
    {
        if (_waitingLoad is string waiting)
        {
            _waitingLoad = null;
            BeginLoad(waiting);
        }
        SceneBuild build = _sceneBuild!;
        long started = Stopwatch.GetTimestamp();
        bool more;
        _buildDepth++;
        try
        {
            do
            {
                more = build.Steps.MoveNext();
            }
            while (more && (budget is not TimeSpan limit || Stopwatch.GetElapsedTime(started) < limit));
        }
        catch
        {
            _sceneBuild = null;
            Scenes.EndBuild();
            throw;
        }
        finally
        {
            _buildDepth--;
        }
        if (more)
        {
            return;
        }
        _sceneBuild = null;
        Scenes.EndBuild();
        if (_buildDepth == 0)
        {
            WakeBuilt(build.FirstBuilt);
        }
        Scenes.CompleteBackground(build.Name);
    }

    /// <summary>A scene under construction: its name, its builder's remaining steps and where its objects begin among those built.</summary>
    private sealed record SceneBuild(string Name, IEnumerator Steps, int FirstBuilt);
}
