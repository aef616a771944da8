namespace Zorvan.Game.Fight.BasketBall;

/// <summary>Animation states of basketball players; the value is written to the animator's "AnimationId".</summary>
public enum BasketBallAnimations
{
    Idle = 0,
    Running = 1,
    Tackle = 2,
    Victory = 3,
    Defeat = 4,
    Hit = 5,
    Hop = 6,
    Throw = 7,
}
