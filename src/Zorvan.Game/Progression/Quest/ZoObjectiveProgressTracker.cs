using Zorvan.Engine.Objects;

namespace Zorvan.Systems.Quest;

/// <summary>
/// Counts towards one objective: it listens to one game notification from its enable hook, stores the fraction
/// done in the objective after every step and completes it when the count reaches the target.
/// </summary>
public abstract class ZoObjectiveProgressTracker : Component
{
    public ZoQuestObjectiveSo? Objective { get; private set; }

    /// <summary>Restores the counter from the objective.</summary>
    public abstract void Init();

    /// <summary>Stores <paramref name="currentProgress"/> / <paramref name="totalProgress"/> in the objective and saves every quest.</summary>
    public void SaveProgress(float currentProgress, float totalProgress)
    {
        if (Objective is null)
        {
            return;
        }
        Objective.currentProgress = currentProgress / totalProgress;
        ZoQuestManager.Instance.SaveQuestsInfoFromDataAssets();
    }

    public virtual void SetObjective(ZoQuestObjectiveSo objective)
    {
        Objective = objective;
        Init();
    }

    /// <summary>Completes the objective and goes away. It stops listening at once, since the object itself is only destroyed at the end of the frame.</summary>
    public virtual void Complete()
    {
        Enabled = false;
        Objective?.CompleteObjective();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The stored fraction times <paramref name="target"/> as a float32 product, rounded half to even.</summary>
    protected int RestoredCount(int target)
    {
        float count = (Objective?.currentProgress ?? 0f) * target;
        return (int)MathF.Round(count, MidpointRounding.ToEven);
    }

    /// <summary>One more step: the new count is stored, and the objective completes once it reaches the target.</summary>
    protected void Step(ref int counter, int target)
    {
        counter++;
        Record(counter, target);
    }

    /// <summary>Stores <paramref name="counter"/> and completes the objective once it reaches the target.</summary>
    protected void Record(int counter, int target)
    {
        SaveProgress(counter, target);
        if (counter >= target)
        {
            Complete();
        }
    }
}
