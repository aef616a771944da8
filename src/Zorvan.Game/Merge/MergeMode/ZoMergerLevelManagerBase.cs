using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Merge.MergeMode;

/// <summary>A level manager that reacts to its own level's progress and pays points at the end.</summary>
public abstract class ZoMergerLevelManagerBase : ZoLevelManager, IZoLevelRewards
{
    public ZoTilesBase.BaseId baseId = new(1, ZoTilesBase.BaseType.Player);

    public int PointsOnLevelComplete { get; set; } = 10;

    public int PointsOnLevelFail { get; set; } = 10;

    public abstract void OnLevelStateChanged(ZoLevelState levelState);

    public abstract void OnLevelComplete();

    public abstract void OnLevelFailed();

    protected override void OnEnable()
    {
        base.OnEnable();
        onLevelStateChanged += OnLevelStateChanged;
        onLevelComplete += OnLevelComplete;
        onLevelFailed += OnLevelFailed;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        onLevelStateChanged -= OnLevelStateChanged;
        onLevelComplete -= OnLevelComplete;
        onLevelFailed -= OnLevelFailed;
    }
}
