using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;

namespace Tovrin.Content.Screens;

/// <summary>
/// The wallet's shown balance: spending shows at once, but a level's reward waits for its coins to land
/// (<see cref="CoinFlight"/>) and then counts up, the wallet swelling while it counts. Only the reward the panel
/// shows waits: points the match pays as it ends (the last hit's) count up at once, so the panel's number and the
/// wallet's gain when the coins land agree.
/// </summary>
public sealed class WalletCountUp : Component
{
    public const float CountTime = 0.7f;

    /// <summary>Longest a reward waits for its coins: past the panel's delay and the flight, it counts up anyway.</summary>
    public const float MaxHold = 4f;

    public ScreenText? text;

    /// <summary>The pill that swells while the balance counts up.</summary>
    public Transform? pill;

    private float _shown;
    private float _rate;
    private bool _started;
    private float _ended;
    private int? _written;
    private string? _writtenText;
    private int _reward;

    /// <summary>The balance the wallet shows now.</summary>
    public int Shown => (int)MathF.Round(_shown);

    protected override void OnEnable()
    {
        ZoLevelManager.onLevelComplete += HoldCompleteReward;
        ZoLevelManager.onLevelFailed += HoldFailedReward;
    }

    protected override void OnDisable()
    {
        ZoLevelManager.onLevelComplete -= HoldCompleteReward;
        ZoLevelManager.onLevelFailed -= HoldFailedReward;
    }

    protected override void OnFirstFrame()
    {
        _shown = ZoGameManager.Points;
        _started = true;
        Show();
    }

    protected override void OnLateUpdate()
    {
        if (!_started || text is null)
        {
            return;
        }
        bool ended = ZoLevelManager.Instance?.LevelState == ZoLevelState.End;
        _ended = ended ? _ended + GameTime.UnscaledDeltaTime : 0f;
        int points = ZoGameManager.Points;
        if (!ended)
        {
            _reward = 0;
        }
        // While the coins fly the wallet may count up to all but the reward they carry.
        long target = WaitingForCoins() ? (long)points - _reward : points;
        if (points <= _shown)
        {
            _shown = points;
            _rate = 0f;
        }
        else if (target > _shown)
        {
            if (_rate <= 0f)
            {
                _rate = (target - _shown) / CountTime;
            }
            _shown = MathF.Min(target, _shown + _rate * GameTime.UnscaledDeltaTime);
            if (_shown >= target)
            {
                _rate = 0f;
            }
        }
        if (pill is not null)
        {
            pill.LocalScale = new Vector3(_rate > 0f ? 1.08f : 1f);
        }
        Show();
    }

    private void HoldCompleteReward() => _reward = (ZoLevelManager.Instance as IZoLevelRewards)?.PointsOnLevelComplete ?? 0;

    private void HoldFailedReward() => _reward = (ZoLevelManager.Instance as IZoLevelRewards)?.PointsOnLevelFail ?? 0;

    /// <summary>A finished level pays before its panel shows: the wallet holds until a coin of the panel lands.</summary>
    private bool WaitingForCoins()
    {
        if (ZoLevelManager.Instance?.LevelState != ZoLevelState.End || _ended > MaxHold)
        {
            return false;
        }
        return !CoinFlight.AnyLanded();
    }

    // The text is made again only when the shown number changes: most frames show the same balance. The wallet's
    // ZoPoints writes the stored balance into the same text at every change; that is put back to the shown number
    // before the frame is drawn, so a reward that waits for its coins never shows early and then drops back.
    private void Show()
    {
        int shown = Shown;
        if (shown == _written && ReferenceEquals(text!.text, _writtenText))
        {
            return;
        }
        if (shown != _written)
        {
            _written = shown;
            _writtenText = ZoUtilities.ConvertNumberToShorthand(shown, 1);
        }
        text!.text = _writtenText!;
    }
}
