using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Runtime;

/// <summary>
/// Every object and component of a run in creation order, and the find queries over them. Dead entries stay in
/// place while a pass may be walking the lists and are swept out by <see cref="CompactIfDead"/> at the end of the frame.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private bool _anyDead;

    public IReadOnlyList<SceneObject> Objects => _objects;

    public IReadOnlyList<Component> Components => _components;

    public void Add(SceneObject obj) => _objects.Add(obj);

    public void Add(Component component) => _components.Add(component);

    /// <summary>Notes that something died, so the lists are swept at the end of the frame.</summary>
    public void MarkDead() => _anyDead = true;

    /// <summary>Calls <paramref name="hook"/> on every started, enabled, live component; those added during the pass wait for the next frame.</summary>
    public void ForEachEnabled(Action<Component> hook)
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _components[i];
            if (c.IsActiveAndEnabled && c.IsStarted && c.IsAlive)
            {
                hook(c);
            }
        }
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && c.IsAlive && c.IsActiveAndEnabled)
            {
                return match;
            }
        }
        return null;
    }

    public T? FindFirst<T>(Func<T, bool> match) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T candidate && c.IsAlive && c.IsActiveAndEnabled && match(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    public void FindAll<T>(List<T> results) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && c.IsAlive && c.IsActiveAndEnabled)
            {
                results.Add(match);
            }
        }
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject o in _objects)
        {
            if (IsTagged(o, tag))
            {
                return o;
            }
        }
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (SceneObject o in _objects)
        {
            if (IsTagged(o, tag))
            {
                results.Add(o);
            }
        }
    }

    /// <summary>The live root objects that do not survive scene loads.</summary>
    public List<SceneObject> LeavingRoots()
    {
        var leaving = new List<SceneObject>();
        foreach (SceneObject o in _objects)
        {
            if (o.IsAlive && o.Transform.Parent is null && !o.SurvivesLoads)
            {
                leaving.Add(o);
            }
        }
        return leaving;
    }

    public void CompactIfDead()
    {
        if (_anyDead)
        {
            Compact();
        }
    }

    public void Compact()
    {
        _anyDead = false;
        _objects.RemoveAll(static o => !o.IsAlive);
        _components.RemoveAll(static c => !c.IsAlive);
        foreach (SceneObject o in _objects)
        {
            o.RemoveDeadComponents();
        }
    }

    private static bool IsTagged(SceneObject o, string tag) =>
        o.IsAlive && !o.PendingDestroy && o.Tag == tag && o.ActiveInHierarchy;
}
