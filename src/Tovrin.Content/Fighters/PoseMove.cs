namespace Tovrin.Content.Fighters;

/// <summary>The body moves a sports player can show; each sport maps its animation states onto these.</summary>
public enum PoseMove
{
    Idle,
    Run,
    Tackle,
    Hop,
    Throw,
    Kick,
    Punch,
    Victory,
    Defeat,
    Hit,
    Death,
}
