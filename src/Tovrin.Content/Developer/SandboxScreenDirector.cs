using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Developer;

/// <summary>
/// Reacts to the sandbox buttons through the event bus: shows the last button pressed, pops the card out and in,
/// and runs a fade in followed by a fade out.
/// </summary>
public class SandboxScreenDirector : Component, IZoEventListener<ZoUIButtonEvent>
{
    public ScreenText? lastPressed;

    public ZoDoScale? card;

    public ZoFadePanel? fadePanel;

    /// <summary>How long the cover stays fully shown between the fade in and the fade out.</summary>
    public float holdTime = 0.3f;

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is not { } pressed)
        {
            return;
        }
        if (lastPressed is not null)
        {
            lastPressed.text = "Last pressed: " + pressed.Name;
        }
        switch (pressed)
        {
            case SandboxPopButton when card is not null:
                card.ScaleOut(() => card.ScaleIn(null));
                break;
            case SandboxFadeButton when fadePanel is not null:
                fadePanel.FadeIn(false);
                Invoke("Uncover", () => fadePanel.FadeOut(false), fadePanel.fadeInTime + holdTime);
                break;
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();
}
