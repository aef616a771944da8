using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Developer;

/// <summary>Sandbox button: shrinks the card away and pops it back in.</summary>
public class SandboxPopButton : ZoUIButton
{
}
