using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Navigation;

/// <summary>Moves every enabled navigation agent once per frame, after the components' update, on scaled time.</summary>
public sealed class NavigationSystem : RuntimeSystem
{
    private readonly List<NavigationAgent> _agents = new();

    /// <summary>Steps every enabled agent by this frame's scaled time.</summary>
    public override void Update()
    {
        float dt = EngineRun.Current.Clock.FrameDeltaTime;
        for (int i = 0; i < _agents.Count; i++)
        {
            _agents[i].Step(dt);
        }
    }

    internal void Add(NavigationAgent agent) => _agents.Add(agent);

    internal void Remove(NavigationAgent agent) => _agents.Remove(agent);
}
