using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Merge.Bases;

/// <summary>One agent level as the cards and unlock panels show it; authored, read-only at run time.</summary>
public sealed class AgentDataSo
{
    /// <summary>The agent level that the sports unlock and the cards show.</summary>
    public int LevelNumber { get; init; } = 1;

    public string Name { get; init; } = "Bolt";

    public int Damage { get; init; } = 3;

    public int Health { get; init; } = 3;

    public int RewardOnCollision { get; init; } = 30000;

    /// <summary>The agent card's picture; the locked look draws it too.</summary>
    public Picture? CardSprite { get; init; }

    /// <summary>The agent card's picture in its just-unlocked look.</summary>
    public Picture? CardUnlockSprite { get; init; }
}
