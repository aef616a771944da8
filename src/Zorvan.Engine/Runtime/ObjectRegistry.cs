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
    // Each per-frame hook walks only the components whose class overrides it, in creation order.
    private readonly List<Component> _fixedSteps = new();
    private readonly List<Component> _updates = new();
    private readonly List<Component> _lateUpdates = new();
    // The components of each class in creation order, and for each type asked for, the lists of the classes that
    // are of it: a find walks only the components that can match.
    private readonly Dictionary<Type, List<Component>> _byClass = new();
    private readonly Dictionary<Type, List<List<Component>>> _listsOf = new();
    private bool _anyDead;
    private long _created;

    public IReadOnlyList<SceneObject> Objects => _objects;

    public IReadOnlyList<Component> Components => _components;

    public void Add(SceneObject obj) => _objects.Add(obj);

    public void Add(Component component)
    {
        component.CreationIndex = _created++;
        _components.Add(component);
        Type type = component.GetType();
        if (!_byClass.TryGetValue(type, out List<Component>? sameClass))
        {
            sameClass = new List<Component>();
            _byClass[type] = sameClass;
            foreach ((Type asked, List<List<Component>> lists) in _listsOf)
            {
                if (asked.IsAssignableFrom(type))
                {
                    lists.Add(sameClass);
                }
            }
        }
        sameClass.Add(component);
        HookSet hooks = HookSet.Of(type);
        if (hooks.FixedStep)
        {
            _fixedSteps.Add(component);
        }
        if (hooks.Update)
        {
            _updates.Add(component);
        }
        if (hooks.LateUpdate)
        {
            _lateUpdates.Add(component);
        }
    }

    /// <summary>Notes that something died, so the lists are swept at the end of the frame.</summary>
    public void MarkDead() => _anyDead = true;

    /// <summary>Runs <see cref="Component.OnFixedStep"/> of every started, enabled, live component that has one.</summary>
    public void RunFixedSteps()
    {
        // Those added during the pass wait for the next step: the count is taken once.
        int count = _fixedSteps.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _fixedSteps[i];
            if (IsRunning(c))
            {
                c.OnFixedStep();
            }
        }
    }

    /// <summary>Runs <see cref="Component.OnUpdate"/> of every started, enabled, live component that has one.</summary>
    public void RunUpdates()
    {
        int count = _updates.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _updates[i];
            if (IsRunning(c))
            {
                c.OnUpdate();
            }
        }
    }

    /// <summary>Runs <see cref="Component.OnLateUpdate"/> of every started, enabled, live component that has one.</summary>
    public void RunLateUpdates()
    {
        int count = _lateUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _lateUpdates[i];
            if (IsRunning(c))
            {
                c.OnLateUpdate();
            }
        }
    }

    public T? FindFirst<T>() where T : class
    {
        T? found = null;
        long foundAt = long.MaxValue;
        foreach (List<Component> list in ListsOf(typeof(T)))
        {
            // Each list is in creation order: past the best found so far, nothing in it comes earlier.
            for (int i = 0; i < list.Count && list[i].CreationIndex < foundAt; i++)
            {
                Component c = list[i];
                if (c is T match && c.IsAlive && c.IsActiveAndEnabled)
                {
                    found = match;
                    foundAt = c.CreationIndex;
                    break;
                }
            }
        }
        return found;
    }

    public T? FindFirst<T>(Func<T, bool> match) where T : class
    {
        T? found = null;
        long foundAt = long.MaxValue;
        foreach (List<Component> list in ListsOf(typeof(T)))
        {
            for (int i = 0; i < list.Count && list[i].CreationIndex < foundAt; i++)
            {
                Component c = list[i];
                if (c is T candidate && c.IsAlive && c.IsActiveAndEnabled && match(candidate))
                {
                    found = candidate;
                    foundAt = c.CreationIndex;
                    break;
                }
            }
        }
        return found;
    }

    public void FindAll<T>(List<T> results) where T : class
    {
        int start = results.Count;
        List<List<Component>> lists = ListsOf(typeof(T));
        foreach (List<Component> list in lists)
        {
            foreach (Component c in list)
            {
                if (c is T match && c.IsAlive && c.IsActiveAndEnabled)
                {
                    results.Add(match);
                }
            }
        }
        if (lists.Count > 1)
        {
            // Several classes answer: their finds are put back in creation order, as one walk over all would give.
            results.Sort(start, results.Count - start, CreationOrder<T>.Instance);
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
        _fixedSteps.RemoveAll(static c => !c.IsAlive);
        _updates.RemoveAll(static c => !c.IsAlive);
        _lateUpdates.RemoveAll(static c => !c.IsAlive);
        foreach (List<Component> sameClass in _byClass.Values)
        {
            sameClass.RemoveAll(static c => !c.IsAlive);
        }
        foreach (SceneObject o in _objects)
        {
            o.RemoveDeadComponents();
        }
    }

    private List<List<Component>> ListsOf(Type asked)
    {
        if (!_listsOf.TryGetValue(asked, out List<List<Component>>? lists))
        {
            lists = new List<List<Component>>();
            foreach ((Type type, List<Component> sameClass) in _byClass)
            {
                if (asked.IsAssignableFrom(type))
                {
                    lists.Add(sameClass);
                }
            }
            _listsOf[asked] = lists;
        }
        return lists;
    }

    private static bool IsRunning(Component c) => c.IsActiveAndEnabled && c.IsStarted && c.IsAlive;

    private static bool IsTagged(SceneObject o, string tag) =>
        o.IsAlive && !o.PendingDestroy && o.Tag == tag && o.ActiveInHierarchy;
}
