using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Fight.Agents;

/// <summary>Debug key G: caps an invincible fighter's maximum health once so the match can end.</summary>
public class TurnOffGodMode : Component
{
    public ZoHealthBase? healthComponent;

    public int limitHealth = 100;

    public bool hasTriggered;

    protected override void OnUpdate()
    {
        if (hasTriggered || !Controls.KeyDown(Key.G) || healthComponent is null)
        {
            return;
        }
        healthComponent.maxHealth = limitHealth;
        hasTriggered = true;
    }
}
