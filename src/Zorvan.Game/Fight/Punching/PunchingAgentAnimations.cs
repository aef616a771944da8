namespace Zorvan.Game.Fight.Punching;

/// <summary>Animation states of boxers; the value is written to the animator's "AnimationId".</summary>
public enum PunchingAgentAnimations
{
    Idle = 0,
    Running = 1,
    Punch = 2,
    Victory = 3,
    Defeat = 4,
    Death = 5,
}
