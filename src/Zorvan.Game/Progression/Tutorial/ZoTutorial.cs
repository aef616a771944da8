namespace Zorvan.Game.Progression.Tutorial;

/// <summary>A step whose work is authored: <see cref="onExecute"/> runs when it becomes current, <see cref="onEnd"/> when it ends.</summary>
public class ZoTutorial : ZoTutorialBase
{
    public Action? onExecute;

    public Action? onEnd;

    public override void Execute() => onExecute?.Invoke();

    public override void OnEnd() => onEnd?.Invoke();
}
