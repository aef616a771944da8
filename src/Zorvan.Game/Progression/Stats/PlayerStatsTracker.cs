using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Services.Ads;

namespace Zorvan.Game.Progression.Stats;

/// <summary>
/// Feeds <see cref="PlayerStats"/> from a level scene: the level's result, rewarded ads shown, the best agent
/// level on the board after a spawn or merge, and the time played while the game is not paused (stored in whole
/// seconds every <see cref="SaveInterval"/> seconds and when the scene or the app ends).
/// </summary>
public class PlayerStatsTracker : Component
{
    public const float SaveInterval = 10f;

    public ZoTilesBase? board;

    private float _unsaved;
    private bool _boardChanged;

    protected override void OnEnable()
    {
        ZoLevelManager.onLevelComplete += CountWin;
        ZoLevelManager.onLevelFailed += CountLoss;
        ZoAds.OnRewardedAdShown += PlayerStats.CountRewardedAd;
        ZoMergeManager.AddOnMerge(MarkBoardChanged);
        ZoTilesBase.AddOnSpawnBaseObject(MarkBoardChanged);
        _boardChanged = true;
    }

    protected override void OnDisable()
    {
        ZoLevelManager.onLevelComplete -= CountWin;
        ZoLevelManager.onLevelFailed -= CountLoss;
        ZoAds.OnRewardedAdShown -= PlayerStats.CountRewardedAd;
        ZoMergeManager.RemoveOnMerge(MarkBoardChanged);
        ZoTilesBase.RemoveOnSpawnBaseObject(MarkBoardChanged);
        SavePlayTime();
    }

    protected override void OnApplicationQuit() => SavePlayTime();

    protected override void OnUpdate()
    {
        if (!GameTime.Paused)
        {
            _unsaved += GameTime.UnscaledDeltaTime;
            if (_unsaved >= SaveInterval)
            {
                SavePlayTime();
            }
        }
        // A merge is announced before its agent is placed, so the board is read a frame later.
        if (_boardChanged)
        {
            _boardChanged = false;
            PlayerStats.ReachAgentLevel(board?.HighestAgentLevel() ?? 0);
        }
    }

    private static void CountWin() => PlayerStats.CountMatch(ZoMergerLevelManager.Sport, won: true);

    private static void CountLoss() => PlayerStats.CountMatch(ZoMergerLevelManager.Sport, won: false);

    private void MarkBoardChanged() => _boardChanged = true;

    private void SavePlayTime()
    {
        int whole = (int)_unsaved;
        PlayerStats.CountSecondsPlayed(whole);
        _unsaved -= whole;
    }
}
