using Zorvan.Engine.Input;
using Zorvan.Engine.Runtime;

namespace Zorvan.Platform.Review;

/// <summary>
/// The review service's state for one run: pending answers (on real time, so slow motion never holds them), the
/// dialog on screen and what the service was asked. While the dialog shows, keys reach nothing beneath it.
/// </summary>
internal sealed class ReviewRuntime : RuntimeSystem
{
    /// <summary>Seconds of real time the thank-you stays on the card after a submit.</summary>
    public const float ThanksTime = 1.6f;

    private readonly List<(double DueAt, Action Fire)> _timers = new();
    private readonly List<Action> _due = new();
    private readonly List<int?> _ratings = new();
    private ReviewOperation? _openLaunch;
    private ReviewScreen? _screen;
    private double _thanksUntil = double.NegativeInfinity;

    public ReviewServiceSettings Settings { get; set; } = new();

    public int Requests { get; private set; }

    public int Launches { get; private set; }

    public ReviewDialog? Dialog { get; private set; }

    /// <summary>Whether the card is thanking the player for a submitted rating.</summary>
    public bool Thanking => _screen is not null && Dialog is null && Now < _thanksUntil;

    /// <summary>What each closed dialog reported: the submitted stars, or null for "Not now".</summary>
    public IReadOnlyList<int?> Ratings => _ratings;

    private static double Now => EngineRun.Current.Clock.UnscaledTime;

    public ReviewInfoRequest Request()
    {
        Requests++;
        var request = new ReviewInfoRequest();
        bool fail = Settings.failPreparation;
        After(Settings.preparationDelay, () =>
        {
            if (fail)
            {
                request.Complete(ReviewErrorCode.ServiceUnavailable);
            }
            else
            {
                request.Succeed(new ReviewInfo());
            }
        });
        return request;
    }

    public ReviewOperation Launch(ReviewInfo? info)
    {
        var launch = new ReviewOperation();
        if (info is null || info.IsUsed || Dialog is not null)
        {
            After(0f, () => launch.Complete(ReviewErrorCode.InvalidRequest));
            return launch;
        }
        info.IsUsed = true;
        Launches++;
        if (Settings.failLaunch)
        {
            After(0f, () => launch.Complete(ReviewErrorCode.InternalError));
        }
        else if (!Settings.showDialog)
        {
            After(0f, () => launch.Complete(ReviewErrorCode.NoError));
        }
        else
        {
            _openLaunch = launch;
            Dialog = new ReviewDialog(Settings.appName, OnDialogClosed);
        }
        return launch;
    }

    /// <summary>
    /// The dialog answers keys and a pad before it hides them from the game: left and right (or the D-pad) pick
    /// the stars, Enter or A submits, Esc or B is "Not now".
    /// </summary>
    public override void EarlyUpdate()
    {
        if (Dialog is not ReviewDialog dialog)
        {
            return;
        }
        InputState input = EngineRun.Current.Input;
        if (input.KeyDown(Key.Right) || input.PadDown(PadButton.DPadRight))
        {
            dialog.Rate(dialog.Rating + 1);
        }
        else if (input.KeyDown(Key.Left) || input.PadDown(PadButton.DPadLeft))
        {
            dialog.Rate(dialog.Rating - 1);
        }
        else if (input.KeyDown(Key.Enter) || input.PadDown(PadButton.A))
        {
            dialog.Submit();
        }
        else if (input.KeyDown(Key.Escape) || input.PadDown(PadButton.B))
        {
            dialog.NotNow();
        }
        input.SwallowKeys();
    }

    public override void Update()
    {
        double now = Now;
        for (int i = _timers.Count - 1; i >= 0; i--)
        {
            if (_timers[i].DueAt <= now + 1e-9)
            {
                _due.Insert(0, _timers[i].Fire);
                _timers.RemoveAt(i);
            }
        }
        foreach (Action fire in _due)
        {
            fire();
        }
        _due.Clear();
    }

    public override void LateUpdate()
    {
        if (_screen is not null && (!_screen.IsAlive || !ReferenceEquals(_screen.Dialog, Dialog)) && !Thanking)
        {
            _screen.Remove();
            _screen = null;
        }
        if (Dialog is not null)
        {
            _screen ??= new ReviewScreen(Dialog);
            _screen.Sync();
        }
    }

    private void After(float delay, Action fire) =>
        _timers.Add((Now + (float.IsFinite(delay) ? Math.Max(0f, delay) : 0f), fire));

    private void OnDialogClosed(ReviewDialog dialog)
    {
        _ratings.Add(dialog.SubmittedRating);
        Dialog = null;
        if (dialog.SubmittedRating is not null && _screen is not null && ReferenceEquals(_screen.Dialog, dialog))
        {
            _screen.ShowThanks();
            _thanksUntil = Now + ThanksTime;
        }
        ReviewOperation? launch = _openLaunch;
        _openLaunch = null;
        launch?.Complete(ReviewErrorCode.NoError);
    }
}
