using Zorvan.Engine.Input;
using Zorvan.Engine.Runtime;

namespace Zorvan.Platform.Advertising;

/// <summary>
/// The network's state for one run: pending timers (initialisation, loads), the request log, live banners and
/// the full-screen ad on screen. Timers and ad countdowns run on real time, so the game's time scale never
/// holds an ad back.
/// </summary>
internal sealed class AdNetworkRuntime : RuntimeSystem
{
    private readonly List<(double DueAt, Action Fire)> _timers = new();
    private readonly List<(double DueAt, Action Fire)> _dueTimers = new();
    private const int RequestLogLength = 256;

    private readonly List<AdRequestRecord> _requestLog = new();
    private readonly List<BannerAd> _banners = new();
    private Random _fill = new(1);
    private AdNetworkSettings _settings = new();
    private int _responseCount;
    private AdScreen? _screen;

    public AdNetworkSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            _fill = new Random(value.fillSeed);
        }
    }

    public bool RaiseAdEventsOnMainThread { get; set; }

    public AdNetworkConfiguration Configuration { get; set; } = new(SameAppKeyEnabled: false);

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<AdRequestRecord> RequestLog => _requestLog;

    public IReadOnlyList<BannerAd> Banners => _banners;

    public AdPresentation? Presentation { get; private set; }

    private static double Now => EngineRun.Current.Clock.UnscaledTime;

    public void Initialize(Action<AdNetworkStatus> onComplete)
    {
        var status = new AdNetworkStatus(_settings.adapters);
        Schedule(_settings.initializationDelay, () =>
        {
            IsInitialized = true;
            Deliver(() => onComplete(status));
        });
    }

    /// <summary>Runs a callback the way the global option asks: queued for the main thread, or at once.</summary>
    public void Deliver(Action callback)
    {
        if (RaiseAdEventsOnMainThread)
        {
            EngineRun.Current.Post(callback);
        }
        else
        {
            callback();
        }
    }

    public void Schedule(float delay, Action fire) =>
        _timers.Add((Now + (float.IsFinite(delay) ? Math.Max(0f, delay) : 0f), fire));

    /// <summary>Keeps the request for inspection; only the newest ones, so a long session does not grow without end.</summary>
    public void LogRequest(AdFormat format, string unitId, AdRequest request)
    {
        if (_requestLog.Count == RequestLogLength)
        {
            _requestLog.RemoveAt(0);
        }
        _requestLog.Add(new AdRequestRecord(format, unitId, request.Keywords.OrderBy(k => k, StringComparer.Ordinal).ToArray(), Now));
    }

    /// <summary>Decides one load: a failure, or the response that fills it.</summary>
    public AdFailure? DrawFill(out AdResponse response)
    {
        response = new AdResponse($"house-{++_responseCount:D6}", FirstReadyAdapter());
        if (_settings.failLoads)
        {
            return new AdFailure(0, "Internal error: the network is set to fail every load.");
        }
        if (_fill.NextDouble() >= _settings.fillRate)
        {
            return new AdFailure(3, "No fill.");
        }
        return null;
    }

    /// <summary>Loads a full-screen ad of one format after the load delay.</summary>
    public void LoadFullScreen<T>(AdFormat format, string unitId, AdRequest request, Func<string, AdResponse, T> make,
        Action<T?, AdFailure?> onComplete) where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(unitId);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onComplete);
        LogRequest(format, unitId, request);
        Schedule(_settings.loadDelay, () =>
        {
            AdFailure? failure = DrawFill(out AdResponse response);
            T? ad = failure is null ? make(unitId, response) : null;
            Deliver(() => onComplete(ad, failure));
        });
    }

    public void AddBanner(BannerAd banner) => _banners.Add(banner);

    public void RemoveBanner(BannerAd banner) => _banners.Remove(banner);

    /// <summary>Puts a full-screen card on screen; false when another one is already showing.</summary>
    public bool TryPresent(AdFormat format, Action<AdReward>? onReward, Action onClicked, Action onClosed)
    {
        if (Presentation is not null)
        {
            return false;
        }
        float closeDelay = format == AdFormat.Interstitial ? _settings.interstitialCloseDelay : 0f;
        float countdown = format == AdFormat.Rewarded ? _settings.rewardedCountdown : 0f;
        Presentation = new AdPresentation(this, format, closeDelay, countdown, onReward, onClicked, onClosed);
        return true;
    }

    public void EndPresentation(AdPresentation presentation)
    {
        if (ReferenceEquals(Presentation, presentation))
        {
            Presentation = null;
        }
    }

    /// <summary>
    /// A full-screen card covers the game: its cover takes the pointer, and keys reach nothing beneath it. Esc or a
    /// pad's B closes it as its close button does, once that shows.
    /// </summary>
    public override void EarlyUpdate()
    {
        if (Presentation is not AdPresentation shown)
        {
            return;
        }
        InputState input = EngineRun.Current.Input;
        if (input.KeyDown(Key.Escape) || input.PadDown(PadButton.B))
        {
            shown.Close();
        }
        input.SwallowKeys();
    }

    public override void Update()
    {
        // Due timers move out in one pass before any fires (a fired timer may schedule more); nothing is allocated
        // on the frames, nearly all of them, when nothing is due.
        double now = Now;
        int kept = 0;
        for (int i = 0; i < _timers.Count; i++)
        {
            if (_timers[i].DueAt <= now + 1e-9)
            {
                _dueTimers.Add(_timers[i]);
            }
            else
            {
                _timers[kept++] = _timers[i];
            }
        }
        _timers.RemoveRange(kept, _timers.Count - kept);
        for (int i = 0; i < _dueTimers.Count; i++)
        {
            _dueTimers[i].Fire();
        }
        _dueTimers.Clear();
        Presentation?.Advance(EngineRun.Current.Clock.UnscaledDeltaTime);
    }

    /// <summary>Brings the window's ad views up to date once the frame's game code has run.</summary>
    public override void LateUpdate()
    {
        if (_screen is null || !_screen.IsAlive)
        {
            if (_banners.Count == 0 && Presentation is null)
            {
                return;
            }
            _screen = new AdScreen();
        }
        _screen.Sync(this);
    }

    private string FirstReadyAdapter()
    {
        foreach ((string name, AdapterStatus status) in _settings.adapters)
        {
            if (status.State == AdapterState.Ready)
            {
                return name;
            }
        }
        return "HouseAdsAdapter";
    }
}
