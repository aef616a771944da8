using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Zorvan.Game.Fight.Punching;

/// <summary>The trigger volume across the lanes: every boxer that reaches it celebrates and counts as arrived, once.</summary>
public class PunchingFinishLine : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        PunchingAgent? agent = other.GetComponent<PunchingAgent>();
        if (agent is null || !agent.TryArrive())
        {
            return;
        }
        agent.Victory();
        PunchingMatchManager? manager = PunchingMatchManager.Instance;
        manager?.AddPlayerReached();
        manager?.AddPlayerPerformed();
    }
}
