namespace Zorvan.Game.Flow;

/// <summary>The stages of a level scene, in order; <see cref="End"/> is final for the scene.</summary>
public enum ZoLevelState
{
    Start = 0,
    Load = 1,
    Progress = 2,
    End = 3,
}
