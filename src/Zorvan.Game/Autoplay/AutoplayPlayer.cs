using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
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
/// merge step, before FIGHT is offered, merges the lowest pair too); else FIGHT. Two level-1 players make one level-2 player without losing strength, while merging the highest pairs
/// first leaves a few tall players: too few kickers for a football row and too few runners to get past the
/// enemies of a basketball court; a full board with no pair left that is trying a lost level again first sells
/// its lowest player (once a try, when a spawn can follow);</item>
/// <item>during the match it watches.</item>
/// </list>
/// Choices between equal options and the exact point pressed inside a button are drawn from a seeded random, so a
/// run with the same seed and the same game replays exactly.
/// </summary>
public sealed class AutoplayPlayer
{
    // A button is pressed only once it has stood still on the screen this long (panels scale in first).
    private const double SettleSeconds = 0.45;
    private const int DragFrames = 14;
    private const float AfterClickSeconds = 0.35f;
    private const float AfterDragSeconds = 0.6f;
    private const float IdleSeconds = 0.2f;

    // Pressed about the middle of the body, which the pick volume of every agent level covers.
    private static readonly Vector3 _bodyOffset = new(0f, 0.8f, 0f);

    private readonly Random _random;
    private readonly AutoplayAds _ads;
    private readonly Queue<AutoplayStep> _steps = new();
    private readonly Dictionary<ZoUIButtonBase, double> _readySince = new();
    private readonly List<ZoUIButtonBase> _notReady = new();
    private float _wait;
    private int? _pointsBeforeSpawn;
    private bool _watchingRewarded;
    private bool _retrying;
    private bool _soldThisTry;

    public AutoplayPlayer(int seed, AutoplayAds ads)
    {
        _random = new Random(seed);
        _ads = ads;
    }

    public AutoplayTally Tally { get; } = new();

    /// <summary>Feeds this frame's pointer: the next step of the gesture under way, or the start of the next action.</summary>
    public void BeforeFrame(EngineRun run)
    {
        float delta = run.Clock.UnscaledDeltaTime > 0f ? run.Clock.UnscaledDeltaTime : 1f / 60f;
        double now = run.Clock.UnscaledTime;
        if (_steps.TryDequeue(out AutoplayStep step))
        {
            Apply(run.Input, step);
            return;
        }
        if (_wait > 0f)
        {
            _wait -= delta;
            return;
        }
        CountSpawn();
        _wait = Decide(run, now);
    }

    private static void Apply(InputState input, AutoplayStep step)
    {
        input.PointerPosition = step.Position;
        switch (step.Action)
        {
            case AutoplayStep.Kind.Press:
                input.PressPointer();
                break;
            case AutoplayStep.Kind.Release:
                input.ReleasePointer();
                break;
        }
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
            return PressNamed("Not Now") ? AfterClickSeconds : IdleSeconds;
        }
        // A pause (the window lost focus) is resumed: the player is still at the game.
        if (TryPress<PauseResumeButton>(now))
        {
            return AfterClickSeconds;
        }
        // Any other panel met over the board (the cards, the quests, the stats, the settings, a sale's question) is
        // closed: the player plays the board, the result panels and the home screen only.
        if (TryPress<AgentCardPanelButton>(now, b => !b.Enable)
            || TryPress<ZoQuestPanelButton>(now, b => b.Action == ButtonAction.ClosePanel)
            || TryPress<StatsCloseButton>(now)
            || TryPress<ZoSettingsCloseButton>(now)
            || TryPress<SellCancelButton>(now))
        {
            return AfterClickSeconds;
        }
        // Offers and news over the board: the offline earnings are claimed through their ad only when every ad is
        // watched, else the offer is closed; a newly unlocked agent's card is closed (it flies to the cards button).
        if ((_ads == AutoplayAds.Always && TryPress<ZoOfflineEarningClaimButton>(now))
            || TryPress<ZoOfflineEarningsPanelButton>(now, b => !b.Enable)
            || TryPress<NewPlayerUnlockedPanelButton>(now, b => !b.Enable))
        {
            return AfterClickSeconds;
        }
        // The complete panel also offers RESTART: there the player waits for NEXT (or claims the multiplier when
        // it watches every ad); RESTART is for the failed panel.
        bool completeShown = SceneObject.FindAll<ZoLevelCompletePanelBase>().Any(p => p.IsActiveAndEnabled);
        bool restart = !completeShown && TryPress<ZoRestartButton>(now);
        bool pressed = completeShown
            ? (_ads == AutoplayAds.Always && TryPress<MultiplierClaimButton>(now)) || TryPress<ZoNextButton>(now)
            : restart || TryPress<ZoPlayButton>(now);
        if (pressed)
        {
            // RESTART from the failed panel tries the lost level again; NEXT starts a new one.
            _retrying = restart || (_retrying && !completeShown);
            _soldThisTry = false;
            return AfterClickSeconds;
        }
        // The tutorial shows the merge buttons one by one, so any of them marks the merge phase.
        if (ZoGameplayUIManager.Instance is ZoMergerGameplayUIManager ui
            && ZoLevelManager.Instance?.LevelState == ZoLevelState.Progress
            && (Shown(ui.fightButton) || Shown(ui.spawnButton) || Shown(ui.rewardedSpawnButton)))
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
        if (room && ui.spawnButton is ZoMoSpawnButton spawn && IsPressable(spawn, now))
        {
            _pointsBeforeSpawn = ZoGameManager.Points;
            Click(spawn);
            return AfterClickSeconds;
        }
        bool broke = ZoGameManager.Points < ZoMergerLevelManager.RequiredPointsToSpawn;
        bool watch = _ads == AutoplayAds.Always || (_ads == AutoplayAds.WhenBroke && broke);
        if (room && watch && ui.rewardedSpawnButton is ZoMoSpawnButtonRV rewarded && IsPressable(rewarded, now))
        {
            _watchingRewarded = true;
            Click(rewarded);
            return AfterClickSeconds;
        }
        // A spawn it can pay for is worth any merge; a rewarded spawn only a merge of two of the board's lowest
        // players, so a run of free spawns ends once the lowest level has no pair left.
        bool merge = !Shown(ui.fightButton) || (!room && (!broke || (watch && LowestPairIsLowestLevel(board))));
        if (merge && FindLowestPair(board) is (ZoTile from, ZoTile to))
        {
            Drag(camera, run.ScreenSize, from, to);
            Tally.Merges++;
            return AfterDragSeconds;
        }
        // A full board with no pair that already lost this level would fight the same match again: one sale of its
        // lowest player a try makes room for a spawn that can start a new pair.
        if (!room && _retrying && !_soldThisTry && ZoSellSlot.Current is ZoSellSlot slot && LowestSellable(board, slot) is ZoTile lowest
            && (ZoGameManager.Points + slot.RefundFor(lowest.MergeableObject!) >= ZoMergerLevelManager.RequiredPointsToSpawn || watch))
        {
            _soldThisTry = true;
            Drag(camera, run.ScreenSize, lowest, slot.area!.GetScreenRect().Center);
            Tally.Sales++;
            return AfterDragSeconds;
        }
        if (ui.fightButton is ZoFightButton fight && IsPressable(fight, now))
        {
            Click(fight);
            Tally.Fights++;
            return AfterClickSeconds;
        }
        return IdleSeconds;
    }

    /// <summary>The tiles of the lowest-level equal pair that can still merge, drawn at random when there are more than two.</summary>
    private (ZoTile From, ZoTile To)? FindLowestPair(ZoMergerPlayerBase board)
    {
        List<ZoTile>? candidates = board.tiles
            .Where(t => !t.IsEmpty)
            .GroupBy(t => t.MergeableObject!.GetId().id)
            .Where(g => g.Count() >= 2 && board.data?.CanMerge(g.Key) == true)
            .OrderBy(g => g.Key)
            .FirstOrDefault()?
            .ToList();
        if (candidates is null)
        {
            return null;
        }
        ZoTile from = candidates[_random.Next(candidates.Count)];
        candidates.Remove(from);
        return (from, candidates[_random.Next(candidates.Count)]);
    }

    /// <summary>The tile of the board's lowest player when the board has no pair left and the slot would sell it without asking.</summary>
    private ZoTile? LowestSellable(ZoMergerPlayerBase board, ZoSellSlot slot)
    {
        if (FindLowestPair(board) is not null)
        {
            return null;
        }
        ZoTile? lowest = board.tiles.Where(t => !t.IsEmpty).MinBy(t => t.MergeableObject!.GetId().id);
        return lowest is not null && slot.CanSell(lowest.MergeableObject!) && !slot.AsksFirst(lowest.MergeableObject!) ? lowest : null;
    }

    /// <summary>Whether the board's lowest level has two players that can merge.</summary>
    private static bool LowestPairIsLowestLevel(ZoMergerPlayerBase board)
    {
        int[] ids = board.tiles.Where(t => !t.IsEmpty).Select(t => t.MergeableObject!.GetId().id).ToArray();
        return ids.Length > 0 && ids.Count(id => id == ids.Min()) >= 2 && board.data?.CanMerge(ids.Min()) == true;
    }

    private void Drag(Camera camera, Vector2 screenSize, ZoTile from, ZoTile to) =>
        Drag(camera, screenSize, from, ToScreen(camera, to.GetPlacementPosition() + _bodyOffset));

    private void Drag(Camera camera, Vector2 screenSize, ZoTile from, Vector2 end)
    {
        Vector2 start = ToScreen(camera, from.GetPlacementPosition() + _bodyOffset);
        start = Vector2.Clamp(start, Vector2.Zero, screenSize);
        end = Vector2.Clamp(end, Vector2.Zero, screenSize);
        _steps.Enqueue(new AutoplayStep(start, AutoplayStep.Kind.Press));
        for (int i = 1; i <= DragFrames; i++)
        {
            _steps.Enqueue(new AutoplayStep(Vector2.Lerp(start, end, i / (float)DragFrames), AutoplayStep.Kind.Move));
        }
        _steps.Enqueue(new AutoplayStep(end, AutoplayStep.Kind.Move));
        _steps.Enqueue(new AutoplayStep(end, AutoplayStep.Kind.Release));
    }

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        Vector3 point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    private float CloseAd(AdPresentation ad)
    {
        bool rewardDone = ad.RewardCountdown <= 0f || ad.RewardEarned;
        if (!ad.CanClose || !rewardDone)
        {
            return IdleSeconds;
        }
        if (!PressNamed("Close"))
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

    /// <summary>Presses the shown push button of that name (the ad and rating screens' own buttons); false when there is none.</summary>
    private bool PressNamed(string name)
    {
        PushButton? button = SceneObject.FindAll<PushButton>()
            .FirstOrDefault(b => b.Name == name && b.IsActiveAndEnabled && b.interactable);
        if (button is null)
        {
            return false;
        }
        ClickRect(button.SceneObject);
        return true;
    }

    private void CountSpawn()
    {
        if (_pointsBeforeSpawn is int before && ZoGameManager.Points < before)
        {
            Tally.SpawnsBought++;
            Tally.PointsSpent += before - ZoGameManager.Points;
        }
        _pointsBeforeSpawn = null;
    }

    private bool TryPress<T>(double now, Func<T, bool>? which = null)
        where T : ZoUIButtonBase
    {
        foreach (T button in SceneObject.FindAll<T>())
        {
            if ((which is null || which(button)) && IsPressable(button, now))
            {
                Click(button);
                return true;
            }
        }
        return false;
    }

    private static bool Shown(ZoUIButtonBase? button) => button is not null && IsShown(button);

    private static bool IsShown(ZoUIButtonBase button) =>
        button.IsAlive && button.IsActiveAndEnabled && button.button is PushButton push && push.IsActiveAndEnabled;

    /// <summary>Shown, interactable, not covered by another control and settled on the screen for a moment.</summary>
    private bool IsPressable(ZoUIButtonBase button, double now)
    {
        SweepNotReady();
        if (!IsShown(button) || !button.button!.interactable || !InterfaceSystem.Current.IsReachable(button.button))
        {
            _readySince.Remove(button);
            return false;
        }
        if (!_readySince.TryGetValue(button, out double since))
        {
            _readySince[button] = now;
            return false;
        }
        return now - since >= SettleSeconds;
    }

    private void SweepNotReady()
    {
        foreach (ZoUIButtonBase known in _readySince.Keys)
        {
            if (!known.IsAlive)
            {
                _notReady.Add(known);
            }
        }
        foreach (ZoUIButtonBase gone in _notReady)
        {
            _readySince.Remove(gone);
        }
        _notReady.Clear();
    }

    private void Click(ZoUIButtonBase button) => ClickRect(button.button!.SceneObject);

    private void ClickRect(SceneObject element)
    {
        if (element.GetComponent<ScreenRect>() is not ScreenRect placed)
        {
            return;
        }
        PixelRect rect = placed.GetScreenRect();
        // Somewhere in the middle half of the button, as a finger lands.
        var point = new Vector2(
            rect.X + rect.Width * (0.25f + 0.5f * (float)_random.NextDouble()),
            rect.Y + rect.Height * (0.25f + 0.5f * (float)_random.NextDouble()));
        _steps.Enqueue(new AutoplayStep(point, AutoplayStep.Kind.Press));
        _steps.Enqueue(new AutoplayStep(point, AutoplayStep.Kind.Release));
    }
}
