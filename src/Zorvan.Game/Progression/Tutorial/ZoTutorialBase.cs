using Zorvan.Engine.Objects;

namespace Zorvan.Game.Progression.Tutorial;

/// <summary>One step of a tutorial: it does its part when it becomes current and tidies up when it stops being current.</summary>
public abstract class ZoTutorialBase : Component
{
    /// <summary>Does this step's part as it becomes the current one.</summary>
    public abstract void Execute();

    /// <summary>Tidies this step up as it stops being the current one.</summary>
    public abstract void OnEnd();

    /// <summary>Makes this step the current one.</summary>
    public void Run() => Execute();

    /// <summary>Ends this step.</summary>
    public void End() => OnEnd();
}
