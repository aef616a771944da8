using Zorvan.Engine.Objects;

namespace Zorvan.Game.Progression.Tutorial;

/// <summary>Raises the tutorial's events for authored bindings: step actions, scene controls, callback lists.</summary>
public class ZoTutorialEventDispatcher : Component
{
    public void StartTutorial() => ZoTutorialEvent.StartTutorial();

    public void Next() => ZoTutorialEvent.Next();

    public void Previous() => ZoTutorialEvent.Previous();

    public void EndTutorial() => ZoTutorialEvent.EndTutorial();
}
