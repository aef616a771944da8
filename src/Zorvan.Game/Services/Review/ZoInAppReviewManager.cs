using System.Collections;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Services;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Platform.Review;

namespace Zorvan.Game.Services.Review;

/// <summary>
/// Asks the player for a store rating after one of the listed levels is completed, or when a rate control is
/// pressed. A completed level asks once the player has left its complete panel, on the next home screen, so the
/// prompt never covers the reward. The review is prepared at start so it can be launched at once; each launch uses the prepared
/// information up. When the service cannot prepare or launch the review, the app's store page opens instead.
/// </summary>
public class ZoInAppReviewManager : ZoPersistentSingleton<ZoInAppReviewManager>
{
    /// <summary>The level numbers whose completion asks for a review.</summary>
    public int[] reviewPromptAtLevel = { 5 };

    private ReviewClient? _reviewManager;

    private ReviewInfo? _playReviewInfo;

    private RoutineHandle? _preparationRoutine;

    private bool _reviewDue;

    /// <summary>The store's details page of an app; the app's package identifier goes in its query key id.</summary>
    public string storeDetailsAddress = "https://store.zorvan.example/apps/details";

    /// <summary>The app's own page in the store.</summary>
    public string StorePageUrl => storeDetailsAddress + "?id=" + Uri.EscapeDataString(AppServices.Identifier);

    /// <summary>Bound to a rate control of the scenes.</summary>
    public void RateAndReview() => StartRoutine(LaunchReview());

    /// <summary>
    /// Runs on every level completion, while the stored level number is still the one just completed; a listed
    /// level's review is launched when the next home screen shows.
    /// </summary>
    public void CheckReview()
    {
        if (reviewPromptAtLevel is not null && Array.IndexOf(reviewPromptAtLevel, ZoGameManager.LevelNumber) >= 0)
        {
            _reviewDue = true;
        }
    }

    /// <summary>Prepares a review; when that fails, <paramref name="force"/> opens the store page instead.</summary>
    public IEnumerator InitReview(bool force)
    {
        _reviewManager ??= new ReviewClient();
        ReviewInfoRequest request = _reviewManager.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error == ReviewErrorCode.NoError)
        {
            _playReviewInfo = request.Info;
        }
        else if (force)
        {
            DirectlyOpen();
        }
    }

    /// <summary>Launches the prepared review (preparing it first when nothing is prepared); a launch error opens the store page.</summary>
    public IEnumerator LaunchReview()
    {
        if (_playReviewInfo is null)
        {
            StopRoutine(_preparationRoutine);
            yield return StartRoutine(InitReview(true));
            // A failed preparation has already opened the store page; launching without information would only
            // fail again and open the page a second time.
            if (_playReviewInfo is null)
            {
                yield break;
            }
        }
        ReviewOperation launch = _reviewManager!.LaunchReviewFlow(_playReviewInfo);
        yield return new WaitUntil(() => launch.IsDone);
        _playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            DirectlyOpen();
        }
    }

    /// <summary>Opens the app's page in the store with the system's URL opener.</summary>
    public void DirectlyOpen() => AppServices.OpenUrl(StorePageUrl);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsKeptInstance)
        {
            _preparationRoutine = StartRoutine(InitReview(false));
        }
    }

    protected override void OnEnable()
    {
        ZoLevelManager.onLevelComplete += CheckReview;
        ZoLevelManager.onLevelStateChanged += OnLevelStateChanged;
    }

    protected override void OnDisable()
    {
        ZoLevelManager.onLevelComplete -= CheckReview;
        ZoLevelManager.onLevelStateChanged -= OnLevelStateChanged;
    }

    /// <summary>A level at <see cref="ZoLevelState.Load"/> shows its home screen: the due review is asked there.</summary>
    private void OnLevelStateChanged(ZoLevelState state)
    {
        if (state == ZoLevelState.Load && _reviewDue)
        {
            _reviewDue = false;
            StartRoutine(LaunchReview());
        }
    }
}
