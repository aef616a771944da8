using System.Numerics;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Scenes;

namespace Zorvan.Engine.Objects;

/// <summary>A named node of a scene: a transform, a tag, a layer, an active flag and its components.</summary>
public sealed class SceneObject
{
    /// <summary>The tag every object starts with.</summary>
    public const string Untagged = "Untagged";

    private static int _destroyedCount;
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an object in the scene being built, or in the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        EngineRun run = EngineRun.Current;
        Scene = run.Scenes.SceneForNewObjects;
        run.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
    }

    /// <summary>The object's name, for finding it and for logs; names need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>A label code groups objects by (<see cref="CompareTag"/>); <see cref="Untagged"/> unless set.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer index, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's place in the world and in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to: the one being built when it was made, else the active one, or the persistent scene once it survives loads.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The object's own active flag, whatever its parents say.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and every parent up the hierarchy are active: only then do its components get hooks.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy);

    /// <summary>False once destroyed; a destroyed object must not be used.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>
    /// How many objects have been destroyed in this process: while it stands still, no object has died, so a pass
    /// over objects held elsewhere (tween targets) can skip asking each whether it lives.
    /// </summary>
    internal static int DestroyedCount => _destroyedCount;

    internal bool PendingDestroy { get; set; }

    internal bool SurvivesLoads { get; set; }

    /// <summary>The attached components in the order they were added, the transform not among them.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether the object carries exactly this tag.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Adds a component; outside of building it is created and enabled at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        EngineRun run = EngineRun.Current;
        if (!run.IsBuilding && ActiveInHierarchy)
        {
            component.RunCreate();
            if (component.Enabled && component.IsAlive)
            {
                component.RunEnable();
            }
        }
        return component;
    }

    /// <summary>The first live component of the type (or implementing the interface) on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && c.IsAlive)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, reporting whether one was found.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    /// <summary>Every live component of the type on this object, in the order they were added.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (Component c in _components)
        {
            if (c is T match && c.IsAlive)
            {
                result.Add(match);
            }
        }
        return result;
    }

    /// <summary>This object's component, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            T? found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>This object's component, else the first found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (Transform child in Transform.Children)
        {
            T? found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth-first; inactive branches only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Activates or deactivates the object; enable and disable hooks run for what changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyChanged(wasActive);
    }

    /// <summary>Schedules the object and its children for destruction at the end of the frame.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is not null && target.IsAlive)
        {
            EngineRun.Current.Destroy(target, delay);
        }
    }

    /// <summary>Schedules one component for destruction at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is not null && target.IsAlive)
        {
            EngineRun.Current.Destroy(target);
        }
    }

    /// <summary>
    /// Destroys the object and its children at once: disable and destroy hooks run before the call returns and the
    /// object reads as gone from then on. Prefer <see cref="Destroy(SceneObject?, float)"/> inside hooks of the same frame.
    /// </summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target is not null && target.IsAlive)
        {
            EngineRun.Current.DestroyImmediate(target);
        }
    }

    /// <summary>Destroys one component at once; its disable and destroy hooks run before the call returns.</summary>
    public static void DestroyImmediate(Component? target)
    {
        if (target is not null && target.IsAlive)
        {
            EngineRun.Current.DestroyImmediate(target);
        }
    }

    /// <summary>Keeps this object (its root) when another scene loads.</summary>
    public static void SurviveLoads(SceneObject target)
    {
        SceneObject root = target.Transform.Root.SceneObject;
        root.SurvivesLoads = true;
        root.MoveToScene(EngineRun.Current.Scenes.PersistentScene);
    }

    /// <summary>Builds the template's tree and places it; creation and enable hooks have run on return.</summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        EngineRun.Current.Instantiate(template, position, rotation, parent, true);

    /// <summary>Builds the template's tree under <paramref name="parent"/> keeping the pose the builder gave it; hooks have run on return.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null) =>
        EngineRun.Current.Instantiate(template, Vector3.Zero, Quaternion.Identity, parent, false);

    /// <summary>The first enabled component of the type on an active object in the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class => EngineRun.Current.FindFirst<T>();

    /// <summary>Every enabled component of the type on active objects in the loaded scenes.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        EngineRun.Current.FindAll(results);
        return results;
    }

    /// <summary>Clears <paramref name="results"/> and fills it like <see cref="FindAll{T}()"/>, for callers that reuse one list every frame.</summary>
    public static void FindAll<T>(List<T> results) where T : class
    {
        results.Clear();
        EngineRun.Current.FindAll(results);
    }

    /// <summary>The first live active object with this tag.</summary>
    public static SceneObject? FindWithTag(string tag) => EngineRun.Current.FindWithTag(tag);

    /// <summary>Every live active object with this tag, in creation order.</summary>
    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        EngineRun.Current.FindAllWithTag(tag, results);
        return results;
    }

    /// <summary>Clears <paramref name="results"/> and fills it like <see cref="FindAllWithTag(string)"/>, for callers that reuse one list.</summary>
    public static void FindAllWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        EngineRun.Current.FindAllWithTag(tag, results);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (wasActive == isActive || EngineRun.Current.IsBuilding)
        {
            return;
        }
        if (isActive)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    internal void Activate()
    {
        if (!ActiveInHierarchy || !IsAlive)
        {
            return;
        }
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (!c.IsAlive)
            {
                continue;
            }
            if (!c.IsCreated)
            {
                c.RunCreate();
            }
            if (c.Enabled && c.IsAlive && ActiveInHierarchy)
            {
                c.RunEnable();
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.Activate();
        }
    }

    internal void Deactivate()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].RunDisable();
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.Deactivate();
        }
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).SceneObject.DestroyNow();
        }
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].RunDestroy();
        }
        IsAlive = false;
        Interlocked.Increment(ref _destroyedCount);
        Transform.DetachFromParentSilently();
    }

    internal void RemoveDeadComponents() => _components.RemoveAll(c => !c.IsAlive);

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (Component c in _components)
        {
            if (c is T match && c.IsAlive)
            {
                result.Add(match);
            }
        }
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(result, includeInactive);
        }
    }

    /// <summary>The object's <see cref="Name"/>, for logs.</summary>
    public override string ToString() => Name;
}
