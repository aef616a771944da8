using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Progression.Cards;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>
/// Replaces two equal agents by one agent of the next level on the drop tile. The base is made vacant before
/// the agents go, and the new agent pops in with a short scale punch.
/// </summary>
public class ZoMergeManager : ZoSingleton<ZoMergeManager>
{
    private static Action? _onMerge;

    static ZoMergeManager() => StaticState.Register(static () => _onMerge = null);

    public IZoMergeDetector? mergeDetector;

    public IZoMerger? merger;

    public ZoMergerDataSo? mergingData;

    public ZoMergerConstants.Enums.Sports sports = ZoMergerConstants.Enums.Sports.BasketBall;

    /// <summary>How far the new agent's scale overshoots as it pops in; zero for no pop.</summary>
    public Vector3 mergePunch = new(0.35f, 0.35f, 0.35f);

    public float mergePunchDuration = 0.3f;

    public static void AddOnMerge(Action callback) => _onMerge += callback;

    public static void RemoveOnMerge(Action callback) => _onMerge -= callback;

    /// <summary>
    /// Merges the dragged agent <paramref name="go1"/> into <paramref name="go2"/> on its drop tile. Gives false,
    /// with both agents untouched, when the detector refuses or the drop tile or its base is missing.
    /// </summary>
    public bool Merge(SceneObject go1, SceneObject go2)
    {
        if (mergeDetector is not null && !mergeDetector.CanMerge(go1, go2))
        {
            return false;
        }
        ZoMergeableObject? dragged = go1.GetComponent<ZoMergeableObject>();
        ZoTile? dropTile = dragged?.CurrentSearchableTile;
        ZoTilesBase? tilesBase = dropTile?.TilesBase ?? dropTile?.SceneObject.GetComponentInParent<ZoTilesBase>(true);
        if (dragged is null || dropTile is null || tilesBase is null || merger is null)
        {
            return false;
        }
        ZoMergeableObject.MergeableObjectId level = dragged.GetId();
        tilesBase.CheckHouseFull();
        merger.Merge(go1, go2);
        _onMerge?.Invoke();
        SceneObject? merged = tilesBase.SpawnBaseObject(level.id + 1, dropTile);
        if (merged is not null && mergePunch != Vector3.Zero)
        {
            merged.Transform.TweenPunchScale(mergePunch, mergePunchDuration);
        }
        AgentDataSo? agentData = mergingData?.GetIdToAgentData(level.id + 1);
        if (agentData is not null)
        {
            UnlockMergedLevel(agentData);
        }
        return true;
    }

    /// <summary>
    /// A merge that reaches a locked agent level unlocks it: at once in a tutorial level or when another sport has
    /// unlocked that level already (its card was shown there), otherwise through the sport's new-player panel.
    /// Punching keeps no unlocks.
    /// </summary>
    private void UnlockMergedLevel(AgentDataSo agentData)
    {
        int level = agentData.LevelNumber;
        if (AgentUnlockMarks.StemOf(sports) is not string stem || !AgentUnlockMarks.IsLocked(stem, level))
        {
            return;
        }
        if (ZoLevelManager.Instance is { TutorialLevel: true } || AgentUnlockMarks.IsUnlockedElsewhere(stem, level))
        {
            AgentUnlockMarks.Unlock(stem, level);
            return;
        }
        (ZoGameplayUIManager.Instance as IZoNewPlayerPanelHost)?.EnableNewPlayerUnlockedPanel(agentData);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        mergeDetector = GetComponent<IZoMergeDetector>();
        merger = GetComponent<IZoMerger>();
    }
}
