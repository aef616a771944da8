using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Mergeables;

namespace Tovrin.Content.Merge;

/// <summary>
/// Tells the agent a merge has just made that it was merged, so its arrival flashes: the merge is announced before
/// the new agent is made, and the agent plays its arrival on its first frame, after this component's late update.
/// </summary>
public sealed class MergeFlashMarker : Component
{
    private readonly List<AgentFeedback> _agents = new();
    private Action? _onMerge;
    private bool _merged;

    protected override void OnEnable()
    {
        _onMerge ??= () => _merged = true;
        ZoMergeManager.AddOnMerge(_onMerge);
    }

    protected override void OnDisable() => ZoMergeManager.RemoveOnMerge(_onMerge!);

    protected override void OnLateUpdate()
    {
        if (!_merged)
        {
            return;
        }
        _merged = false;
        SceneObject.FindAll(_agents);
        foreach (AgentFeedback agent in _agents)
        {
            if (!agent.Arrived)
            {
                agent.MarkMerged();
            }
        }
    }
}
