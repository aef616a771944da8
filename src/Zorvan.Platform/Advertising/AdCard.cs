/*
 * Builds the screen objects of one full-screen ad and keeps them in step with its AdPresentation,
 * which owns the timing and the rules for clicking, closing and earning. The constructor builds
 * the tree once and wires both buttons to the presentation. AdScreen.Sync then calls Sync on each
 * pass to copy the current state into the close button and, when there is a reward countdown, into
 * the status text and bar. A card serves one presentation: when the runtime's presentation changes
 * or ends, AdScreen calls Remove and drops the card.
 */
using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Platform.Advertising;

/// <summary>
/// The full-screen ad: a shade over the whole window, the advert card with its call to action, and a close button
/// that counts down until the ad may be closed. A rewarded ad shows its reward countdown above the card.
/// </summary>
internal sealed class AdCard
{
    private readonly SceneObject _root;
    private readonly PushButton _close;
    private readonly ScreenText _closeLabel;
    /// <summary>
    /// Set together with _progress, only when the ad has a reward countdown; otherwise both stay
    /// null and Sync stops after the close button.
    /// </summary>
    private readonly ScreenText? _status;
    private readonly ScreenImage? _progress;

    // The whole seconds last written into the two countdown texts (-1: "X" or "Reward earned!" is shown), so the
    // texts are formatted once a second rather than every frame.
    private int _shownCloseSeconds = int.MinValue;
    /// <summary>
    /// Both fields start at int.MinValue, which equals neither -1 nor a countdown, so the first
    /// Sync fills the texts the constructor left empty.
    /// </summary>
    private int _shownRewardSeconds = int.MinValue;

    public AdCard(AdPresentation presentation, Transform parent)
    {
        Presentation = presentation;
        _root = AdScreen.Element("Full-screen Ad", parent, r => r.Stretch());
        AdScreen.Image(_root, AdLook.Shade);

        SceneObject card = AdScreen.Element("Card", _root.Transform, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(880f, 1180f)));
        AdScreen.Image(card, AdLook.Card, 48f);
        SceneObject artwork = AdScreen.Element("Artwork", card.Transform, r =>
        {
            r.anchorMin = new Vector2(0f, 1f);
            r.anchorMax = new Vector2(1f, 1f);
            r.pivot = new Vector2(0.5f, 1f);
            r.AnchoredPosition = new Vector2(0f, -40f);
            r.sizeDelta = new Vector2(-80f, 560f);
        });
        AdScreen.Image(artwork, AdLook.Accent, 36f);
        SceneObject badge = AdScreen.Element("Ad Badge", artwork.Transform, r =>
        {
            r.Place(new Vector2(0f, 1f), new Vector2(70f, -45f), new Vector2(100f, 56f));
        });
        AdScreen.Image(badge, AdLook.Ink, 12f);
        AdScreen.Text(badge, "Ad", 36f, AdLook.InkOnDark, bold: true);
        AdScreen.Text(AdScreen.Element("Artwork Title", artwork.Transform, r => r.Stretch(40f)),
            presentation.Advert.Headline, 110f, AdLook.Ink, bold: true);

        AdScreen.Text(AdScreen.Element("Headline", card.Transform, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(780f, 100f))),
            presentation.Advert.Headline, 68f, AdLook.Ink, bold: true);
        AdScreen.Text(AdScreen.Element("Body", card.Transform, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -250f), new Vector2(760f, 160f))),
            presentation.Advert.Body, 44f, AdLook.Muted);

        SceneObject action = AdScreen.Element("Call To Action", card.Transform, r => r.Place(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(640f, 150f)));
        AdScreen.Image(action, AdLook.Action, 75f);
        action.AddComponent<PushButton>().AddClickListener(presentation.Click);
        AdScreen.Text(action, "Play now", 60f, AdLook.InkOnDark, bold: true);

        SceneObject close = AdScreen.Element("Close", _root.Transform, r => r.Place(new Vector2(1f, 1f), new Vector2(-100f, -110f), new Vector2(130f, 130f)));
        AdScreen.Image(close, AdLook.Card, 65f);
        _close = close.AddComponent<PushButton>();
        // Close checks CanClose itself and returns false when it is too early, so the rule does
        // not rest on the button's interactable flag. The lambda drops that result.
        _close.AddClickListener(() => presentation.Close());
        _closeLabel = AdScreen.Text(close, string.Empty, 60f, AdLook.Ink, bold: true);

        // The test is on the countdown, not the format, so a rewarded ad whose rewardedCountdown
        // is 0 gets the plain title instead.
        if (presentation.RewardCountdown > 0f)
        {
            _status = AdScreen.Text(AdScreen.Element("Reward Status", _root.Transform, r => r.Place(new Vector2(0.5f, 1f), new Vector2(-40f, -110f), new Vector2(760f, 90f))),
                string.Empty, 52f, AdLook.InkOnDark, bold: true);
            SceneObject track = AdScreen.Element("Reward Track", _root.Transform, r => r.Place(new Vector2(0.5f, 1f), new Vector2(-40f, -190f), new Vector2(700f, 28f)));
            AdScreen.Image(track, AdLook.Track, 14f);
            SceneObject bar = AdScreen.Element("Reward Progress", track.Transform, r => r.Stretch());
            _progress = AdScreen.Image(bar, AdLook.Accent, 14f);
            _progress.fillMethod = FillMethod.Horizontal;
        }
        else
        {
            AdScreen.Text(AdScreen.Element("Title", _root.Transform, r => r.Place(new Vector2(0.5f, 1f), new Vector2(-40f, -110f), new Vector2(760f, 90f))),
                "Advertisement", 48f, AdLook.Muted, bold: true);
        }
    }

    public AdPresentation Presentation { get; }

    public void Sync()
    {
        AdPresentation p = Presentation;
        _close.interactable = p.CanClose;
        // With a close delay of 2 s and 0.5 s elapsed, 1.5 s remain and the label reads 2; at 2 s
        // the value turns to -1 and the label to X.
        int closeSeconds = p.CanClose ? -1 : Seconds(p.SecondsUntilClosable);
        if (closeSeconds != _shownCloseSeconds)
        {
            _shownCloseSeconds = closeSeconds;
            _closeLabel.text = p.CanClose ? "X" : closeSeconds.ToString(CultureInfo.InvariantCulture);
        }
        if (_status is null || _progress is null)
        {
            return;
        }
        _progress.FillAmount = p.RewardCountdown > 0f ? p.Elapsed / p.RewardCountdown : 1f;
        _progress.color = p.RewardEarned ? AdLook.Earned : AdLook.Accent;
        // AdPresentation.Advance sets RewardEarned within the same 1e-4 margin that Seconds takes
        // off, so the count passes from 1 to the earned text.
        int rewardSeconds = p.RewardEarned ? -1 : Seconds(p.SecondsUntilReward);
        if (rewardSeconds != _shownRewardSeconds)
        {
            _shownRewardSeconds = rewardSeconds;
            _status.text = p.RewardEarned ? "Reward earned!" : $"Reward in {rewardSeconds.ToString(CultureInfo.InvariantCulture)} s";
        }
    }

    /// <summary>
    /// Every element hangs under _root, so this one call covers the whole card. Sync must not be
    /// called afterwards.
    /// </summary>
    public void Remove() => SceneObject.Destroy(_root);

    /// <summary>
    /// Rounds up, so 2.3 s left shows 3. Taking off 1e-4 first stops a tiny float excess from
    /// adding a second: 3.00001 gives 3, not 4. Zero gives 0, so a remaining time never yields the
    /// -1 marker.
    /// </summary>
    private static int Seconds(float seconds) => (int)MathF.Ceiling(seconds - 1e-4f);
}
