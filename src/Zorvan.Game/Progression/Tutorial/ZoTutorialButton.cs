using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Progression.Tutorial;

/// <summary>Moves the tutorial a step forward or back; like every button it first announces the press.</summary>
public class ZoTutorialButton : ZoUIButton
{
    public ButtonAction buttonAction = ButtonAction.Next;

    public override void Execute()
    {
        base.Execute();
        switch (buttonAction)
        {
            case ButtonAction.Next:
                ZoTutorialEvent.Next();
                break;
            case ButtonAction.Previous:
                ZoTutorialEvent.Previous();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(buttonAction), buttonAction, "Unknown tutorial button action.");
        }
    }
}
