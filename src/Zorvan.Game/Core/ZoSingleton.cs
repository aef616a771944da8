using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Game.Core;

/// <summary>
/// Base of level-scoped managers: the most recently initialised instance wins, so the manager of a newly loaded
/// scene replaces the old one. <see cref="Instance"/> may be none.
/// </summary>
public abstract class ZoSingleton<T> : Component where T : ZoSingleton<T>
{
    private static T? _instance;

    static ZoSingleton() => StaticState.Register(static () => _instance = null);

    public static T? Instance
    {
        get
        {
            if (!_instance.Exists())
            {
                _instance = SceneObject.FindFirst<T>();
            }
            return _instance;
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnFirstFrame() => Init();

    private void Init()
    {
        if (!ReferenceEquals(_instance, this))
        {
            _instance = (T)this;
        }
    }
}
