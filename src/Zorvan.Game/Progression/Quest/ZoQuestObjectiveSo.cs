using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Systems.Quest;

/// <summary>
/// One objective of a quest: its progress as a fraction of the target (may pass 1) and the template of the tracker
/// that counts towards it while the quest is active.
/// </summary>
public class ZoQuestObjectiveSo
{
    public ZoQuestSo? quest;

    /// <summary>The objective's key within its quest.</summary>
    public int id;

    public string objectiveDescription = string.Empty;

    public bool isCompleted;

    /// <summary>Count divided by target.</summary>
    public float currentProgress;

    /// <summary>The count the objective's tracker completes at, shown in a quest row as "done / target"; 0 shows no count.</summary>
    public int target;

    /// <summary>The count done so far as a quest row shows it: the stored fraction times the target, rounded half to even, at most the target.</summary>
    public int Done => isCompleted ? target : Math.Min(target, (int)MathF.Round(currentProgress * target, MidpointRounding.ToEven));

    public Template? progressTracker;

    /// <summary>Whether a tracker was created for this objective in this run of the app.</summary>
    public bool isTracking;

    private ZoObjectiveProgressTracker? _tracker;

    /// <summary>The tracker counting towards this objective in this run, or null when none is live.</summary>
    public ZoObjectiveProgressTracker? Tracker => _tracker.Exists() ? _tracker : null;

    private static Action<ZoQuestObjectiveSo>? _onCompletion;

    static ZoQuestObjectiveSo() => StaticState.Register(static () => _onCompletion = null);

    public static void AddOnCompletion(Action<ZoQuestObjectiveSo> callback) => _onCompletion += callback;

    public static void RemoveOnCompletion(Action<ZoQuestObjectiveSo> callback) => _onCompletion -= callback;

    /// <summary>
    /// Creates the tracker under the quest manager, so it survives scene loads with it. Completed objectives are
    /// tracked again at each start of the app too.
    /// </summary>
    public void StartTracking()
    {
        if (isTracking)
        {
            return;
        }
        if (progressTracker is null)
        {
            Log.Error($"Objective {id} of quest '{quest?.title}' has no tracker to count with.");
            return;
        }
        isTracking = true;
        SceneObject trackerObject = SceneObject.Instantiate(progressTracker, ZoQuestManager.Instance.Transform);
        _tracker = trackerObject.GetComponent<ZoObjectiveProgressTracker>();
        if (_tracker is null)
        {
            Log.Error($"The tracker template '{progressTracker.Name}' of objective {id} has no progress tracker.");
            SceneObject.Destroy(trackerObject);
            return;
        }
        _tracker.SetObjective(this);
    }

    public void StopTracking()
    {
        isTracking = false;
        if (_tracker.Exists())
        {
            SceneObject.Destroy(_tracker.SceneObject);
        }
        _tracker = null;
    }

    public void CompleteObjective()
    {
        isCompleted = true;
        if (quest is not null)
        {
            ZoQuestManager.Instance.CompleteObjective(quest, this);
        }
        _onCompletion?.Invoke(this);
    }
}
