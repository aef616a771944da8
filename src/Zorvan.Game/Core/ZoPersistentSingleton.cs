using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Game.Core;

/// <summary>
/// Base of managers that live for the whole app: the first instance wins and survives scene loads, later copies
/// destroy themselves on their first frame, and <see cref="Instance"/> creates one when none exists.
/// </summary>
public abstract class ZoPersistentSingleton<T> : Component where T : ZoPersistentSingleton<T>, new()
{
    private static T? _instance;

    static ZoPersistentSingleton() => StaticState.Register(static () => _instance = null);

    public static T Instance
    {
        get
        {
            T? instance = _instance.Exists() ? _instance : SceneObject.FindFirst<T>();
            instance ??= new SceneObject("AutoCreated_" + typeof(T).FullName).AddComponent<T>();
            _instance = instance;
            KeepAlive(instance);
            return instance;
        }
    }

    /// <summary>Whether this component is the one registered instance (a later copy is not, and goes on its first frame).</summary>
    protected bool IsKeptInstance => ReferenceEquals(_instance, this);

    protected override void OnCreate() => Init();

    protected override void OnFirstFrame()
    {
        if (!ReferenceEquals(_instance, this))
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private static void KeepAlive(T instance)
    {
        instance.Transform.SetParent(null);
        SceneObject.SurviveLoads(instance.SceneObject);
    }

    private void Init()
    {
        if (_instance.Exists())
        {
            return;
        }
        var self = (T)this;
        _instance = self;
        KeepAlive(self);
    }
}
