namespace Zorvan.Game.Flow.Points;

/// <summary>A level manager that pays the wallet when its level ends; the reward texts read these amounts.</summary>
public interface IZoLevelRewards
{
    int PointsOnLevelComplete { get; }

    int PointsOnLevelFail { get; }
}
