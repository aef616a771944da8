using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Comforts;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Selling;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;
using Zorvan.Game.Progression.Multiplier;
using Zorvan.Game.Progression.OfflineEarnings;
using Zorvan.Game.Progression.Stats;
using Zorvan.Platform.Advertising;
using Zorvan.Platform.Review;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Autoplay;

/// <summary>
/// Plays the game through the pointer, as a player would: it only presses what is on the screen and drags agents
/// on the board. Its strategy, checked again each time the last gesture has played out:
/// <list type="number">
/// <item>a full-screen ad is closed as soon as it can be (a rewarded one once its reward is earned), a store-rating
/// dialog is answered "Not now", a pause menu is resumed;</item>
/// <item>the offline-earnings offer is claimed through its ad when every ad is watched, else closed; a newly
/// unlocked agent's card is closed;</item>
/// <item>a complete panel is left by NEXT (after claiming the multiplier when every ad is watched), a failed
/// panel by RESTART, a home screen by PLAY;</item>
/// <item>in the merge phase: with room on the board, a spawn is bought while affordable, or a rewarded spawn is
/// watched as the ads setting allows; a full board makes room by merging its lowest equal pair when another spawn
/// could then be bought, or, for a rewarded spawn, when that pair is of the board's lowest level (the tutorial's
/// merge step, before FIGHT is offered, merges the lowest pair too); else FIGHT. Two level-1 players make one
/// level-2 player without losing strength, while merging the highest pairs first leaves a few tall players: too few
/// kickers for a football row and too few runners to get past the enemies of a basketball court;</item>
/// <item>a lost level tried again is not fought on the arrangement that lost: before the retry's spawns, three
/// players move onto empty tiles (drawn at random, each once); a full board first sells its lowest player (once a
/// try: to open a tile for the moves, or, with no pair left, when a spawn can follow); with ads when broke the
/// retry watches up to five rewarded spawns, merging its lowest pair for each;</item>
/// <item>during the match it watches.</item>
/// </list>
/// Choices between equal options and the exact point pressed inside a button are drawn from a seeded random, so a
/// run with the same seed and the same game replays exactly.
/// </summary>
public sealed class AutoplayPlayer
{
    private const float AfterClickSeconds = 0.35f;
    private const float AfterDragSeconds = 0.6f;
    private const float IdleSeconds = 0.2f;

    // A lost level is tried again on another arrangement: this many players change tiles before the retry's spawns.
    private const int MovesPerRetry = 3;

    // A player who watches ads when broke and lost the level watches this many on the retry, merging its lowest pair
    // for each, so what it lost is paid back in strength.
    private const int AdsPerRetry = 5;

    private readonly AutoplayAds _ads;
    private readonly AutoplayPointer _pointer;
    private readonly AutoplayButtons _buttons;
    private readonly AutoplayBoard _board;
    private float _wait;
    private int? _pointsBeforeSpawn;
    private int? _pointsBeforeSale;
    private bool _watchingRewarded;
    private bool _retrying;
    private bool _soldThisTry;
    private int _movesLeft;
    private int _retryAdsLeft;
    private readonly HashSet<ZoTile> _moved = new();

    public AutoplayPlayer(int seed, AutoplayAds ads)
    {
        // One random for the choices and the finger, so a seed replays the whole run.
        var random = new Random(seed);
        _ads = ads;
        _pointer = new AutoplayPointer(random);
        _buttons = new AutoplayButtons(_pointer);
        _board = new AutoplayBoard(random);
    }

    public AutoplayTally Tally { get; } = new();

    /// <summary>Feeds this frame's pointer: the next step of the gesture under way, or the start of the next action.</summary>
    public void BeforeFrame(EngineRun run)
    {
        float delta = run.Clock.UnscaledDeltaTime > 0f ? run.Clock.UnscaledDeltaTime : 1f / 60f;
        double now = run.Clock.UnscaledTime;
        if (_pointer.TryFeed(run.Input))
        {
            return;
        }
        if (_wait > 0f)
        {
            _wait -= delta;
            return;
        }
        CountSpend();
        _wait = Decide(run, now);
    }

    /// <summary>Starts the next action; returns how long to wait after its gesture before looking again.</summary>
    private float Decide(EngineRun run, double now)
    {
        if (AdNetwork.Presentation is AdPresentation ad)
        {
            return CloseAd(ad);
        }
        if (_watchingRewarded)
        {
            _watchingRewarded = false;
        }
        // The store-rating dialog is answered "Not now", as most players do.
        if (ReviewService.Dialog is { IsOpen: true })
        {
            return _buttons.PressNamed("Not Now") ? AfterClickSeconds : IdleSeconds;
        }
        // A pause (the window lost focus) is resumed: the player is still at the game.
        if (_buttons.TryPress<PauseResumeButton>(now))
        {
            return AfterClickSeconds;
        }
        // Any other panel met over the board (the cards, the quests, the stats, the settings, a sale's question) is
        // closed: the player plays the board, the result panels and the home screen only.
        if (_buttons.TryPress<AgentCardPanelButton>(now, b => !b.Enable)
            || _buttons.TryPress<ZoQuestPanelButton>(now, b => b.Action == ButtonAction.ClosePanel)
            || _buttons.TryPress<StatsCloseButton>(now)
            || _buttons.TryPress<ZoSettingsCloseButton>(now)
            || _buttons.TryPress<SellCancelButton>(now))
        {
            return AfterClickSeconds;
        }
        // Offers and news over the board: the offline earnings are claimed through their ad only when every ad is
        // watched, else the offer is closed; a newly unlocked agent's card is closed (it flies to the cards button).
        if ((_ads == AutoplayAds.Always && _buttons.TryPress<ZoOfflineEarningClaimButton>(now))
            || _buttons.TryPress<ZoOfflineEarningsPanelButton>(now, b => !b.Enable)
            || _buttons.TryPress<NewPlayerUnlockedPanelButton>(now, b => !b.Enable))
        {
            return AfterClickSeconds;
        }
        // The complete panel also offers RESTART: there the player waits for NEXT (or claims the multiplier when
        // it watches every ad); RESTART is for the failed panel.
        bool completeShown = SceneObject.FindAll<ZoLevelCompletePanelBase>().Any(p => p.IsActiveAndEnabled);
        bool restart = !completeShown && _buttons.TryPress<ZoRestartButton>(now);
        bool pressed = completeShown
            ? (_ads == AutoplayAds.Always && _buttons.TryPress<MultiplierClaimButton>(now)) || _buttons.TryPress<ZoNextButton>(now)
            : restart || _buttons.TryPress<ZoPlayButton>(now);
        if (pressed)
        {
            // RESTART from the failed panel tries the lost level again; NEXT starts a new one.
            _retrying = restart || (_retrying && !completeShown);
            _soldThisTry = false;
            if (restart || completeShown)
            {
                _movesLeft = restart ? MovesPerRetry : 0;
                _retryAdsLeft = restart ? AdsPerRetry : 0;
                _moved.Clear();
            }
            return AfterClickSeconds;
        }
        // The tutorial shows the merge buttons one by one, so any of them marks the merge phase.
        if (ZoGameplayUIManager.Instance is ZoMergerGameplayUIManager ui
            && ZoLevelManager.Instance?.LevelState == ZoLevelState.Progress
            && (AutoplayButtons.Shown(ui.fightButton) || AutoplayButtons.Shown(ui.spawnButton) || AutoplayButtons.Shown(ui.rewardedSpawnButton)))
        {
            return PlayMergePhase(run, ui, now);
        }
        return IdleSeconds;
    }

    private float PlayMergePhase(EngineRun run, ZoMergerGameplayUIManager ui, double now)
    {
        ZoMergerPlayerBase? board = SceneObject.FindFirst<ZoMergerPlayerBase>();
        if (board is null || Camera.Main is not Camera camera)
        {
            return IdleSeconds;
        }
        bool room = board.tiles.Any(t => t.IsEmpty);
        // The arrangement that lost is not fought again: before the retry's spawns fill the empty tiles, a few
        // players move onto them.
        if (_movesLeft > 0 && _board.FindMove(board, _moved) is (ZoTile mover, ZoTile hole))
        {
            _movesLeft--;
            _moved.Add(hole);
            _pointer.Drag(camera, run.ScreenSize, mover, hole);
            Tally.Moves++;
            return AfterDragSeconds;
        }
        if (room && ui.spawnButton is ZoMoSpawnButton spawn && _buttons.IsPressable(spawn, now))
        {
            _pointsBeforeSpawn = ZoGameManager.Points;
            _buttons.Press(spawn);
            return AfterClickSeconds;
        }
        bool broke = ZoGameManager.Points < ZoMergerLevelManager.RequiredPointsToSpawn;
        bool watch = _ads == AutoplayAds.Always || (_ads == AutoplayAds.WhenBroke && broke);
        if (room && watch && ui.rewardedSpawnButton is ZoMoSpawnButtonRV rewarded && _buttons.IsPressable(rewarded, now))
        {
            _watchingRewarded = true;
            _retryAdsLeft = Math.Max(0, _retryAdsLeft - 1);
            _buttons.Press(rewarded);
            return AfterClickSeconds;
        }
        // A spawn it can pay for is worth any merge; a rewarded spawn only a merge of two of the board's lowest
        // players, so a run of free spawns ends once the lowest level has no pair left, except on a retry's ads.
        bool merge = !AutoplayButtons.Shown(ui.fightButton) || (!room && (!broke || (watch && (_retryAdsLeft > 0 || AutoplayBoard.LowestPairIsLowestLevel(board)))));
        if (merge && _board.FindLowestPair(board) is (ZoTile from, ZoTile to))
        {
            _pointer.Drag(camera, run.ScreenSize, from, to);
            Tally.Merges++;
            return AfterDragSeconds;
        }
        // A full board that already lost this level would fight the same match again: one sale of its lowest player
        // a try makes room for a spawn that can start a new pair (when no pair is left), or for the players to move.
        if (!room && _retrying && !_soldThisTry && ZoSellSlot.Current is ZoSellSlot slot
            && _board.LowestSellable(board, slot, evenWithPair: _movesLeft > 0) is ZoTile lowest
            && (ZoGameManager.Points + slot.RefundFor(lowest.MergeableObject!) >= ZoMergerLevelManager.RequiredPointsToSpawn || watch || _movesLeft > 0))
        {
            _soldThisTry = true;
            _pointsBeforeSale = ZoGameManager.Points;
            _pointer.Drag(camera, run.ScreenSize, lowest, slot.area!.GetScreenRect().Center);
            Tally.Sales++;
            return AfterDragSeconds;
        }
        if (ui.fightButton is ZoFightButton fight && _buttons.IsPressable(fight, now))
        {
            _buttons.Press(fight);
            Tally.Fights++;
            return AfterClickSeconds;
        }
        return IdleSeconds;
    }

    private float CloseAd(AdPresentation ad)
    {
        bool rewardDone = ad.RewardCountdown <= 0f || ad.RewardEarned;
        if (!ad.CanClose || !rewardDone)
        {
            return IdleSeconds;
        }
        if (!_buttons.PressNamed("Close"))
        {
            return IdleSeconds;
        }
        if (_watchingRewarded && ad.RewardEarned)
        {
            Tally.RewardedAdsWatched++;
            _watchingRewarded = false;
        }
        Tally.AdsClosed++;
        return AfterClickSeconds;
    }

    /// <summary>Counts what the last gesture did to the wallet: a spawn bought, or a sale's refund.</summary>
    private void CountSpend()
    {
        if (_pointsBeforeSpawn is int before && ZoGameManager.Points < before)
        {
            Tally.SpawnsBought++;
            Tally.PointsSpent += before - ZoGameManager.Points;
        }
        if (_pointsBeforeSale is int beforeSale && ZoGameManager.Points > beforeSale)
        {
            Tally.PointsRefunded += ZoGameManager.Points - beforeSale;
        }
        _pointsBeforeSpawn = null;
        _pointsBeforeSale = null;
    }
}
