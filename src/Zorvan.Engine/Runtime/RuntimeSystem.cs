namespace Zorvan.Engine.Runtime;

/// <summary>
/// An engine service stepped by the run each frame (tweens, physics, navigation, the screen interface).
/// One instance per run, made on first use through <see cref="EngineRun.System{T}"/>.
/// </summary>
public abstract class RuntimeSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Once per frame before the components' update (input routing).</summary>
    public virtual void EarlyUpdate()
    {
    }

    /// <summary>Once per fixed step, after the components' fixed step.</summary>
    public virtual void FixedStep()
    {
    }

    /// <summary>Once per frame after the components' update.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Once per frame after the components' late update.</summary>
    public virtual void LateUpdate()
    {
    }

    /// <summary>When the run ends.</summary>
    public virtual void Shutdown()
    {
    }
}
