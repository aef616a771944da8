namespace Zorvan.Game.Flow.UI;

/// <summary>A button that announces every press as a <see cref="ZoUIButtonEvent"/>; receivers decide by its class.</summary>
public abstract class ZoUIButton : ZoUIButtonBase
{
    /// <summary>Makes the push button interactable or not; it stays visible either way.</summary>
    public override void ActivateButton(bool state)
    {
        if (button is not null)
        {
            button.interactable = state;
        }
    }

    public override void EnableButton(bool state) => SceneObject.SetActive(state);

    public override void EnableButton() => SceneObject.SetActive(true);

    public override void DisableButton() => SceneObject.SetActive(false);

    public override void Execute() => ZoUIButtonEvent.Trigger(this);
}
