namespace Zorvan.Game.Fight.Football;

/// <summary>Animation states of footballers; the value is written to the animator's "AnimationId".</summary>
public enum FootballAgentAnimations
{
    Idle = 0,
    Running = 1,
    Kick = 2,
    Victory = 3,
    Defeat = 4,
}
