using Zorvan.Game.Fight.Agents;

namespace Zorvan.Game.Fight.Football;

/// <summary>Animation states of a footballer; the run speed comes from the footballer's navigation controller.</summary>
public class FootballAgentAnimationManager : ZoSportAnimationManager<FootballAgentAnimations>
{
    public FootballAgent? footballAgent;

    protected override bool TryGetRunSpeed(out float speed)
    {
        var controller = footballAgent?.NavmeshNavmeshAgentController;
        speed = controller?.GetSpeed() ?? 0f;
        return controller is not null;
    }
}
