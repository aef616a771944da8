using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Runtime;

/// <summary>
/// Destruction deferred to the end of the frame: objects and components queued for it, and objects whose
/// destruction waits for a point on the scaled clock.
/// </summary>
internal sealed class DestructionQueue
{
    private readonly List<(SceneObject Target, double DueAt)> _delayed = new();
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();

    /// <summary>Queues <paramref name="target"/> for the end of this frame, or of the frame in which <paramref name="dueAt"/> is reached.</summary>
    public void Destroy(SceneObject target, double? dueAt)
    {
        if (dueAt is double at)
        {
            _delayed.Add((target, at));
            return;
        }
        if (!target.PendingDestroy)
        {
            target.PendingDestroy = true;
            _objects.Add(target);
        }
    }

    public void Destroy(Component target)
    {
        if (!target.PendingDestroy)
        {
            target.PendingDestroy = true;
            _components.Add(target);
        }
    }

    /// <summary>Destroys what is due at <paramref name="now"/> and everything queued, noting the dead in <paramref name="registry"/>.</summary>
    public void Flush(double now, ObjectRegistry registry)
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            (SceneObject target, double dueAt) = _delayed[i];
            if (now + 1e-6 >= dueAt)
            {
                _delayed.RemoveAt(i);
                Destroy(target, null);
            }
        }
        // Hooks that run during destruction may destroy more; keep going until the queues are empty.
        while (_objects.Count > 0 || _components.Count > 0)
        {
            Component[] components = _components.ToArray();
            _components.Clear();
            foreach (Component c in components)
            {
                c.RunDestroy();
                registry.MarkDead();
            }
            SceneObject[] objects = _objects.ToArray();
            _objects.Clear();
            foreach (SceneObject o in objects)
            {
                o.DestroyNow();
                registry.MarkDead();
            }
        }
    }

    /// <summary>Drops delayed destructions of objects that are already gone (a scene load took them).</summary>
    public void ForgetDead() => _delayed.RemoveAll(static d => !d.Target.IsAlive);
}
