using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Services.Ads;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.UI;

/// <summary>
/// Decides which merge-mode buttons can be pressed from the player base's fill state, the wallet and the spawn
/// price. The rewarded spawn is offered only outside tutorial levels, while the spawn button is shown, when a spawn
/// cannot be paid, the base has a free tile and a rewarded ad is ready.
/// </summary>
public class ZoMergerButtonsHandler : Component, IZoEventListener<ZoMergerButtonsHandlerEvent>, IZoEventListener<ZoAdsEvent>
{
    public ZoMergerPlayerBase? playerBase;

    public void OnZoEvent(ZoMergerButtonsHandlerEvent eventData)
    {
        switch (eventData.ActionType)
        {
            case MergerButtonsHandlerActionType.CheckAllButtons:
                CheckAllButtons();
                break;
            case MergerButtonsHandlerActionType.CheckFightButton:
                CheckFightButton();
                break;
            case MergerButtonsHandlerActionType.CheckSpawnButton:
                CheckSpawnButton();
                break;
        }
    }

    public void OnZoEvent(ZoAdsEvent eventData)
    {
        if (eventData.Event == ZoAdEvents.RewardAdAvailable && ZoLevelManager.Instance?.LevelState == ZoLevelState.Progress)
        {
            CheckSpawnButton();
            CheckFightButton();
        }
    }

    public void CheckAllButtons()
    {
        CheckSpawnButton();
        CheckFightButton();
    }

    public void CheckSpawnButton()
    {
        Init();
        ZoMergerGameplayUIManager? ui = Ui;
        ui?.EnableRewardedSpawnButton(false);
        ZoTilesBase.BaseState state = State;
        bool hasRoom = state switch
        {
            ZoTilesBase.BaseState.Empty or ZoTilesBase.BaseState.Vacant => true,
            ZoTilesBase.BaseState.Full => false,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "Unknown base state."),
        };
        bool affordable = hasRoom && (float)ZoGameManager.Points >= (float)ZoMergerLevelManager.RequiredPointsToSpawn;
        ui?.ActivateSpawnButton(affordable);
        if (affordable || ZoLevelManager.Instance?.TutorialLevel == true || !hasRoom)
        {
            return;
        }
        // Offered only beside a shown spawn button: not over the home screen's play button, not during the match.
        ui?.EnableRewardedSpawnButton(ui.SpawnButtonShown && ZoAds.Instance.IsRewardedAvailable());
    }

    public void CheckFightButton()
    {
        Init();
        ZoTilesBase.BaseState state = State;
        Ui?.ActivateFightButton(state is ZoTilesBase.BaseState.Vacant or ZoTilesBase.BaseState.Full);
    }

    protected override void OnFirstFrame() => Init();

    protected override void OnEnable()
    {
        this.ZoEventStartListening<ZoMergerButtonsHandlerEvent>();
        this.ZoEventStartListening<ZoAdsEvent>();
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<ZoMergerButtonsHandlerEvent>();
        this.ZoEventStopListening<ZoAdsEvent>();
    }

    private static ZoMergerGameplayUIManager? Ui => ZoGameplayUIManager.Instance as ZoMergerGameplayUIManager;

    private ZoTilesBase.BaseState State => playerBase?.State ?? ZoTilesBase.BaseState.Empty;

    private void Init() => playerBase ??= GetComponent<ZoMergerPlayerBase>();
}
