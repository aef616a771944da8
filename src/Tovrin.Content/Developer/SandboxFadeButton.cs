using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Developer;

/// <summary>Sandbox button: covers the screen and uncovers it again.</summary>
public class SandboxFadeButton : ZoUIButton
{
}
