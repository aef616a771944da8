using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;

namespace Tovrin.Content.Levels;

/// <summary>The level manager of a level scene built from the level table: it pays the table's reward when the level ends.</summary>
public class TableLevelManager : ZoLevelManager, IZoLevelRewards
{
    public int pointsOnComplete;

    public int pointsOnFail;

    private Action? _payComplete;

    private Action? _payFail;

    public int PointsOnLevelComplete => pointsOnComplete;

    public int PointsOnLevelFail => pointsOnFail;

    protected override void OnEnable()
    {
        base.OnEnable();
        _payComplete ??= () => ZoGameManager.AddPoints(pointsOnComplete);
        _payFail ??= () => ZoGameManager.AddPoints(pointsOnFail);
        onLevelComplete += _payComplete;
        onLevelFailed += _payFail;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        onLevelComplete -= _payComplete;
        onLevelFailed -= _payFail;
    }
}
