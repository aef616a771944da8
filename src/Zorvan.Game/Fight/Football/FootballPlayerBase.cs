using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// The player's board in a football level. Spawns create the stored football base agent, kept inside the football
/// level table; the match is played row by row from the back row (<see cref="ZoTilesBase.rowCount"/>) down to
/// row 1, each row's agents becoming footballers when their row is called, and empty rows being skipped.
/// </summary>
public class FootballPlayerBase : ZoMergerPlayerBase, IZoEventListener<FootballPlayerBaseEvent>
{
    /// <summary>Upper bound of the stored base object level id when no football level manager is in the scene.</summary>
    public const int DefaultMaxBaseLevelId = 7;

    /// <summary>Turns the agents of row <paramref name="rowToCall"/> into footballers; an empty row is skipped at once.</summary>
    public void CallRowForAction(int rowToCall)
    {
        ZoTile[] filled = GetFilledTilesInRow(rowToCall);
        if (filled.Length == 0)
        {
            FootballMatchManager.Instance?.RemoveRow();
            return;
        }
        foreach (ZoTile tile in filled)
        {
            SceneObject? matchAgent = tile.MergeableObject?.SpawnableObject?.Spawn();
            if (matchAgent is not null)
            {
                ZoPreviousTileEvent.SetAgent(tile.id, matchAgent.GetComponent<TovrinAgentBase>());
            }
        }
    }

    public override void SpawnBaseObject()
    {
        spawnBaseObjectId = data?.ClampLevelId(FootballLevelManager.FootballBaseObjectLevelId) ?? FootballLevelManager.FootballBaseObjectLevelId;
        base.SpawnBaseObject();
    }

    /// <summary>Football plays row by row instead of turning the whole board into footballers at once.</summary>
    public override void OnZoEvent(ZoGameSpecificEvents.ZoMergerSpecificEvents e)
    {
        if (e.tovrinEvents != ZoMergerConstants.Enums.MergerSpecificEvents.Fight)
        {
            return;
        }
        FootballMatchManager? match = FootballMatchManager.Instance;
        if (match is null)
        {
            return;
        }
        match.SetTotalPlayerAgentsCount(GetFilledTilesCount());
        match.currentRow = rowCount;
        CallRowForAction(match.currentRow);
    }

    public void OnZoEvent(FootballPlayerBaseEvent eventData)
    {
        switch (eventData.Event)
        {
            case FootballPlayerBaseEvents.CallRowForAction:
                CallRowForAction(eventData.Row);
                break;
            case FootballPlayerBaseEvents.DestroyMergeableObjectsBelowBaseId:
                DestroyObjectsBelowBaseObject(FootballLevelManager.FootballBaseObjectLevelId);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.Event, "Unknown board order.");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening<FootballPlayerBaseEvent>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening<FootballPlayerBaseEvent>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ZoGameManager.LevelNumber == 1)
        {
            int max = (ZoLevelManager.Instance as FootballLevelManager)?.maxBaseLevelId ?? DefaultMaxBaseLevelId;
            FootballLevelManager.RaiseBaseObjectLevelId(max);
        }
    }
}
