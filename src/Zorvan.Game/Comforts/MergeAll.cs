using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Comforts;

/// <summary>
/// Merges every equal pair on the board at once, lowest levels first, until no pair is left. Each merge carries
/// one agent onto the other through the drag callbacks, so it raises the same events, counts for the same quests,
/// unlocks the same cards and saves the same board as the drag would. The button shows with the merge-phase
/// buttons (never in tutorial levels, which teach the drag) and can be pressed only while a pair can merge.
/// </summary>
public class MergeAll : Component, IZoEventListener<ZoUIButtonEvent>
{
    public MergeAllButton? button;

    public ZoTilesBase? board;

    /// <summary>The merge phase's fight button: the merge-all button shows exactly while it does.</summary>
    public ZoFightButton? fightButton;

    /// <summary>The next merge: the first two agents in tile order of the lowest level that can merge, the later carried onto the earlier.</summary>
    public static (ZoTile From, ZoTile To)? NextPair(ZoTilesBase board)
    {
        (ZoTile From, ZoTile To)? best = null;
        int bestLevel = int.MaxValue;
        ZoTile[] tiles = board.tiles;
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i].MergeableObject is not ZoMergeableObject first || !first.SceneObject.IsAlive)
            {
                continue;
            }
            ZoMergeableObject.MergeableObjectId id = first.GetId();
            if (id.id >= bestLevel || board.data?.CanMerge(id.id) != true)
            {
                continue;
            }
            for (int j = i + 1; j < tiles.Length; j++)
            {
                if (tiles[j].MergeableObject is ZoMergeableObject second && second.SceneObject.IsAlive && second.GetId() == id)
                {
                    best = (tiles[j], tiles[i]);
                    bestLevel = id.id;
                    break;
                }
            }
        }
        return best;
    }

    /// <summary>Carries out every merge there is; returns how many were made.</summary>
    public int MergeEverything()
    {
        if (board is null || SceneObject.FindFirst<ZoClickToHold>() is { SelectedObject: not null })
        {
            return 0;
        }
        int merges = 0;
        // Each merge leaves one agent fewer, so the board runs out of pairs within its tile count.
        while (merges < board.tiles.Length && NextPair(board) is (ZoTile from, ZoTile to))
        {
            ZoClickToHold.Carry(from.MergeableObject!.SceneObject, to.GetPlacementPosition());
            merges++;
        }
        return merges;
    }

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is MergeAllButton)
        {
            MergeEverything();
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    protected override void OnUpdate()
    {
        if (button is null)
        {
            return;
        }
        bool shown = fightButton is { SceneObject.ActiveSelf: true }
            && ZoLevelManager.Instance is { TutorialLevel: false, LevelState: ZoLevelState.Progress };
        if (button.SceneObject.ActiveSelf != shown)
        {
            button.EnableButton(shown);
        }
        if (shown)
        {
            button.ActivateButton(board is not null && NextPair(board) is not null);
        }
    }
}
