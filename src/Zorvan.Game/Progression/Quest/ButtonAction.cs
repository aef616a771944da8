namespace Zorvan.Systems.Quest;

/// <summary>What a quest panel button does with the quest panel.</summary>
public enum ButtonAction
{
    OpenPanel = 0,
    ClosePanel = 1,
}
