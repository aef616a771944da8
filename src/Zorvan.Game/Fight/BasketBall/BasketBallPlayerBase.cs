using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// The player's basketball board. It spawns agents of the stored base level, raises that level each time level 1
/// starts (up to the cap), and after a won boss level clears the agents below it.
/// </summary>
public class BasketBallPlayerBase : ZoMergerPlayerBase, IZoEventListener<BasketBallPlayerBaseEvent>
{
    /// <summary>The cap of the stored base level when the scene has no basketball level manager to say it.</summary>
    public const int DefaultMaxBaseLevelId = 7;

    /// <summary>Spawns an agent of the stored base level, kept inside the level table so a paid spawn always spawns.</summary>
    public override void SpawnBaseObject()
    {
        spawnBaseObjectId = data?.ClampLevelId(BasketBallLevelManager.BasketBallBaseObjectLevelId) ?? BasketBallLevelManager.BasketBallBaseObjectLevelId;
        base.SpawnBaseObject();
    }

    public void CallRowForAction(int rowToCall)
    {
        foreach (ZoTile tile in GetFilledTilesInRow(rowToCall))
        {
            SceneObject? matchAgent = tile.MergeableObject?.SpawnableObject?.Spawn();
            ZoPreviousTileEvent.SetAgent(tile.id, matchAgent?.GetComponent<TovrinAgentBase>());
        }
    }

    public void OnZoEvent(BasketBallPlayerBaseEvent eventData)
    {
        switch (eventData.Event)
        {
            case BasketBallPlayerBaseEvents.CallRowForAction:
                CallRowForAction(eventData.Row);
                break;
            case BasketBallPlayerBaseEvents.DestroyMergeableObjectsBelowBaseId:
                DestroyObjectsBelowBaseObject(BasketBallLevelManager.BasketBallBaseObjectLevelId);
                break;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ZoGameManager.LevelNumber == 1)
        {
            int cap = (ZoLevelManager.Instance as BasketBallLevelManager)?.maxBaseLevelId ?? DefaultMaxBaseLevelId;
            int raised = BasketBallLevelManager.BasketBallBaseObjectLevelId + 1;
            if (raised <= cap)
            {
                BasketBallLevelManager.BasketBallBaseObjectLevelId = raised;
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening<BasketBallPlayerBaseEvent>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening<BasketBallPlayerBaseEvent>();
    }
}
