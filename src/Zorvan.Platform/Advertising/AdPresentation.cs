namespace Zorvan.Platform.Advertising;

/// <summary>
/// A full-screen ad on screen: how long it has shown (real seconds), when it may be closed and, for a rewarded
/// ad, the countdown to its reward. The reward is reported once, when the countdown ends; closing earlier ends
/// the ad without it.
/// </summary>
public sealed class AdPresentation
{
    private readonly AdNetworkRuntime _runtime;
    private readonly Action<AdReward>? _onReward;
    private readonly Action _onClicked;
    private readonly Action _onClosed;

    internal AdPresentation(AdNetworkRuntime runtime, AdFormat format, float closeDelay, float rewardCountdown,
        Action<AdReward>? onReward, Action onClicked, Action onClosed)
    {
        _runtime = runtime;
        Format = format;
        CloseDelay = closeDelay;
        RewardCountdown = rewardCountdown;
        _onReward = onReward;
        _onClicked = onClicked;
        _onClosed = onClosed;
        Advert = runtime.Settings.advert;
    }

    /// <summary>What is on screen; <see cref="AdFormat.Banner"/> is the advert page a tapped banner opens.</summary>
    public AdFormat Format { get; }

    public HouseAdvert Advert { get; }

    /// <summary>Real seconds since the ad opened.</summary>
    public float Elapsed { get; private set; }

    public float CloseDelay { get; }

    /// <summary>Real seconds to watch for the reward; 0 for ads without one.</summary>
    public float RewardCountdown { get; }

    public bool CanClose => Elapsed >= CloseDelay;

    public float SecondsUntilClosable => MathF.Max(0f, CloseDelay - Elapsed);

    public float SecondsUntilReward => MathF.Max(0f, RewardCountdown - Elapsed);

    public bool RewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>The player closes the ad; false (and nothing happens) before it may be closed.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose)
        {
            return false;
        }
        IsClosed = true;
        _runtime.EndPresentation(this);
        _onClosed();
        return true;
    }

    /// <summary>The player taps the advert.</summary>
    public void Click()
    {
        if (!IsClosed)
        {
            _onClicked();
        }
    }

    internal void Advance(float realSeconds)
    {
        if (IsClosed)
        {
            return;
        }
        Elapsed += realSeconds;
        if (_onReward is null || RewardEarned || Elapsed + 1e-4f < RewardCountdown)
        {
            return;
        }
        RewardEarned = true;
        AdReward reward = _runtime.Settings.reward;
        int reports = _runtime.Settings.repeatRewardReports ? 2 : 1;
        for (int i = 0; i < reports; i++)
        {
            _runtime.Deliver(() => _onReward(reward));
        }
    }
}
