namespace Zorvan.Systems.Quest;

/// <summary>A reward a claimed quest pays.</summary>
public abstract class ZoRewardBase
{
    public abstract void ApplyReward();
}
