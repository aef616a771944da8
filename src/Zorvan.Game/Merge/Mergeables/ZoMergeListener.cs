using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>Runs an authored callback list on every merge while it listens.</summary>
public class ZoMergeListener : Component
{
    public Action? onMerge;

    public void StartListening() => ZoMergeManager.AddOnMerge(OnMerge);

    public void StopListening() => ZoMergeManager.RemoveOnMerge(OnMerge);

    public void OnMerge() => onMerge?.Invoke();
}
