namespace Zorvan.Systems.Quest;

/// <summary>The saved state of one objective; members in the stored order.</summary>
public sealed class ZoQuestObjectiveData
{
    public int id;

    public string objectiveDescription = string.Empty;

    public bool isCompleted;

    public float currentProgress;
}
