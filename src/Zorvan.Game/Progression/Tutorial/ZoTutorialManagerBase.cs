using Zorvan.Engine.Objects;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.Tutorial;

/// <summary>Moves a tutorial along on the <see cref="ZoTutorialEvent"/> records it hears while enabled.</summary>
public abstract class ZoTutorialManagerBase : Component, IZoEventListener<ZoTutorialEvent>
{
    protected override void OnEnable() => this.ZoEventStartListening<ZoTutorialEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoTutorialEvent>();

    protected abstract void OnStartTutorial();

    protected abstract void OnEndTutorial();

    protected abstract void OnNextTutorial();

    protected abstract void OnPreviousTutorial();

    public virtual void OnZoEvent(ZoTutorialEvent eventData)
    {
        switch (eventData.TutorialEvent)
        {
            case ZoTutorialEventType.StartTutorial:
                OnStartTutorial();
                break;
            case ZoTutorialEventType.Next:
                OnNextTutorial();
                break;
            case ZoTutorialEventType.Previous:
                OnPreviousTutorial();
                break;
            case ZoTutorialEventType.EndTutorial:
                OnEndTutorial();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.TutorialEvent, "Unknown tutorial event.");
        }
    }
}
