namespace Zorvan.Game.Fight.Cameras;

/// <summary>The three views of a level: the merge board, the match, and the follow view of a kicked football.</summary>
public enum CameraType
{
    MergeCamera = 0,
    SimulationCamera = 1,
    FootballCamera = 2,
}
