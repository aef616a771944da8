using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Fight.Replay;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Tutorial;
using Zorvan.Game.Services.Ads;

namespace Zorvan.Game.Merge.MergeMode;

/// <summary>
/// Ties the board to the level: sets the spawn price when the level starts, turns on dragging and the buttons
/// when play begins, sells spawns (the price then grows by half), gives a spawn for a rewarded ad and starts the
/// match. Prices live in the preference store per sport.
/// </summary>
public class ZoMergerLevelManager : ZoMergerLevelManagerBase
{
    /// <summary>How much the level-start price of a sport rises with every completed level.</summary>
    public const int LevelStartPriceStep = 15000;

    private static ZoMergerConstants.Enums.Sports _sport = ZoMergerConstants.Enums.Sports.Football;
    private static Action? _onAdsBasedAgentSpawn;

    static ZoMergerLevelManager() => StaticState.Register(static () =>
    {
        _sport = ZoMergerConstants.Enums.Sports.Football;
        _onAdsBasedAgentSpawn = null;
    });

    public ZoMergerConstants.Enums.Sports sport = ZoMergerConstants.Enums.Sports.Football;

    public int defaultRequiredPointsValue = 40;

    public bool isBossLevel;

    public bool IsBossLevel => isBossLevel;

    /// <summary>The sport of the level scene that started last; every price key uses it.</summary>
    public static ZoMergerConstants.Enums.Sports Sport
    {
        get => _sport;
        set => _sport = value;
    }

    /// <summary>The current price of one spawn; −1 while never stored.</summary>
    public static int RequiredPointsToSpawn
    {
        get => Preferences.GetInt(ZoMergerConstants.Prefs.RequiredPointsToSpawn + Sport, -1);
        set
        {
            Preferences.SetInt(ZoMergerConstants.Prefs.RequiredPointsToSpawn + Sport, value);
            ZoMergerSpawnPointsEvent.UpdatePoints();
        }
    }

    /// <summary>The price a level of this sport starts at; −1 while never stored.</summary>
    public static int RequiredPointsToSpawnOnLevelStart
    {
        get => Preferences.GetInt(ZoMergerConstants.Prefs.RequiredPointsToSpawnOnLevelStart + Sport, -1);
        set
        {
            Preferences.SetInt(ZoMergerConstants.Prefs.RequiredPointsToSpawnOnLevelStart + Sport, value);
            ZoMergerSpawnPointsEvent.UpdatePoints();
        }
    }

    public static void AddOnAdsBasedAgentSpawn(Action callback) => _onAdsBasedAgentSpawn += callback;

    public static void RemoveOnAdsBasedAgentSpawn(Action callback) => _onAdsBasedAgentSpawn -= callback;

    /// <summary>
    /// The next price: half as much again, rounded half to even (135 → 202, 203 → 304). A price past the largest
    /// whole number stays at the largest, so it never wraps round to a negative (free) price.
    /// </summary>
    public static int NextPrice(int price)
    {
        float raised = price * 0.5f + price;
        double rounded = Math.Round((double)raised, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }

    public override void OnZoEvent(ZoUIButtonEvent eventData)
    {
        base.OnZoEvent(eventData);
        switch (eventData.ButtonType)
        {
            case ZoMoSpawnButtonRV:
                ZoAdsEvent.ShowRewarded(OnRewardedSpawn, null);
                break;
            case ZoMoSpawnButton:
                BuySpawn();
                break;
            case ZoFightButton:
                MatchReplay.BeginMatch();
                ZoClickToHoldEvent.EnableClickToHold(false);
                if (!isBossLevel)
                {
                    CamerasHandlerEvent.EnableSimulationCamera(0f);
                }
                break;
        }
    }

    public override void OnLevelStateChanged(ZoLevelState levelState)
    {
        switch (levelState)
        {
            case ZoLevelState.Start:
                Sport = sport;
                if (RequiredPointsToSpawnOnLevelStart < 0)
                {
                    RequiredPointsToSpawnOnLevelStart = defaultRequiredPointsValue;
                }
                RequiredPointsToSpawn = RequiredPointsToSpawnOnLevelStart;
                ZoClickToHoldEvent.EnableClickToHold(false);
                break;
            case ZoLevelState.Load:
                if (!TutorialLevel)
                {
                    ZoMergerButtonsHandlerEvent.CheckAllButtons();
                }
                ZoMergerSpawnPointsEvent.UpdatePoints();
                break;
            case ZoLevelState.Progress:
                var ui = ZoGameplayUIManager.Instance as ZoMergerGameplayUIManager;
                if (TutorialLevel)
                {
                    ui?.EnableLevelInfoPanel(true);
                    ZoTutorialEvent.StartTutorial();
                }
                else
                {
                    ui?.EnableGameplayCanvas();
                    // The rewarded spawn waits for the spawn button to be shown, so it is offered now.
                    ZoMergerButtonsHandlerEvent.CheckSpawnButton();
                    ZoClickToHoldEvent.EnableClickToHold(true);
                }
                break;
            case ZoLevelState.End:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(levelState), levelState, "Unknown level state.");
        }
    }

    public override void OnLevelComplete()
    {
        // Held at the largest whole number like the wallet, so it never wraps round to a negative price.
        RequiredPointsToSpawnOnLevelStart = ZoUtilities.AddSaturated(RequiredPointsToSpawnOnLevelStart, LevelStartPriceStep);
        LevelCompleteReward();
    }

    public override void OnLevelFailed() => LevelFailedReward();

    public virtual void LevelCompleteReward() => ZoGameManager.AddPoints(PointsOnLevelComplete);

    public virtual void LevelFailedReward() => ZoGameManager.AddPoints(PointsOnLevelFail);

    private void BuySpawn()
    {
        TilesBaseEvent.Trigger(baseId, TilesBaseEventTypes.SpawnBaseObject);
        int price = RequiredPointsToSpawn;
        ZoGameManager.Points -= price;
        RequiredPointsToSpawn = NextPrice(price);
        ZoMergerButtonsHandlerEvent.CheckSpawnButton();
    }

    private void OnRewardedSpawn()
    {
        TilesBaseEvent.Trigger(baseId, TilesBaseEventTypes.SpawnBaseObject);
        ZoMergerButtonsHandlerEvent.CheckSpawnButton();
        _onAdsBasedAgentSpawn?.Invoke();
    }
}
