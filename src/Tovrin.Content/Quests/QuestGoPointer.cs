using Tovrin.Content.Tutorial;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Systems.Quest;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Quests;

/// <summary>
/// A quest row's GO closes the panel (the row itself does that) and the tutorial's hand points at what advances
/// the quest's first open objective: SPAWN for spawns, a drag between two equal players for merges (SPAWN while
/// there is no pair), FIGHT for wins, the free spawn for ads while it shows. The hand goes at the next press of a
/// button, at a merge, or after <see cref="showTime"/> seconds.
/// </summary>
public sealed class QuestGoPointer : Component, IZoEventListener<ZoUIButtonEvent>
{
    public TutorialPointer? pointer;

    public float showTime = 5f;

    private float _left;

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (pointer is null)
        {
            return;
        }
        if (eventData.ButtonType is not ZoQuestGoButton go || go.SceneObject.GetComponentInParent<ZoQuestUI>(true)?.quest is not { } quest)
        {
            Hide();
            return;
        }
        ZoQuestObjectiveSo? open = quest.objectives.FirstOrDefault(o => !o.isCompleted);
        if (open?.Tracker is not { } tracker)
        {
            Hide();
            return;
        }
        ZoMergerGameplayUIManager? ui = ZoGameplayUIManager.Instance as ZoMergerGameplayUIManager;
        ZoMergerPlayerBase? board = SceneObject.FindFirst<ZoMergerPlayerBase>();
        _left = showTime;
        if (tracker is AgentMergeTracker && board is not null && TutorialPointer.HasPair(board))
        {
            pointer.ShowMerge(board);
            return;
        }
        pointer.PointAt(tracker switch
        {
            ConsecutiveWinTracker or WinLevelTracker => Shown(ui?.fightButton),
            AdsTracker or RewardedAdsTracker or AdBasedAgentSpawnTracker => Shown(ui?.rewardedSpawnButton) ?? Shown(ui?.fightButton),
            _ => Shown(ui?.spawnButton),
        });
    }

    protected override void OnEnable()
    {
        this.ZoEventStartListening();
        ZoMergeManager.AddOnMerge(Hide);
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening();
        ZoMergeManager.RemoveOnMerge(Hide);
    }

    protected override void OnUpdate()
    {
        if (_left <= 0f)
        {
            return;
        }
        _left -= GameTime.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            Hide();
        }
    }

    private static ScreenRect? Shown(ZoUIButtonBase? button) =>
        button is not null && button.SceneObject.ActiveInHierarchy ? button.GetComponent<ScreenRect>() : null;

    private void Hide()
    {
        _left = 0f;
        pointer?.Hide();
    }
}
