namespace Zorvan.Systems.Quest;

/// <summary>The saved state of one quest; members in the stored order.</summary>
public sealed class ZoQuestData
{
    public int id;

    public string title = string.Empty;

    public string description = string.Empty;

    public bool isComplete;

    public bool isClaimed;

    public bool isActive;

    public ZoQuestObjectiveData[] objectives = [];
}
