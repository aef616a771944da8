/*
 * Builds the level scenes for the multiplier tests and hands their parts to the derived class. The
 * constructor starts the harness, sets up the ad network, loads Level 1 and waits for a rewarded
 * ad, so a test begins with an ad ready to show. CompleteAndShowPanel then takes the level to the
 * point where the offer is on screen. Each scene load runs BuildLevel again and replaces the Level
 * property.
 */
using Zorvan.Engine.Animation;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Scenes;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Multiplier;
using Zorvan.Game.Services.Ads;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Tests.Progression.Multiplier;

/// <summary>
/// Level scenes with a merge-mode level manager paying 10 on completion, the fade cover, and a complete panel with
/// the multiplier offer (display animation, claim button, skip button); ads answer at once and a rewarded ad pays
/// after one second.
/// </summary>
public abstract class MultiplierFixture : IDisposable
{
    /// <summary>
    /// A constant because derived tests use it in InlineData, where attributes accept only
    /// compile-time values.
    /// </summary>
    public const int LevelReward = 10;

    protected MultiplierFixture()
    {
        Harness = HeadlessHarness.Start(Register, frameTime: 0.05f);
        // The settings are replaced before ZoAds.Instance is first read here, so that the ads
        // start under them. That read discards its result and is made for its effect alone.
        AdNetwork.Settings = AdNetworkSettings.Instant();
        AdNetwork.Settings.rewardedCountdown = 1f;
        _ = ZoAds.Instance;
        Harness.LoadScene("Level 1");
        Assert.True(Harness.RunUntil(() => ZoGoogleAds.Instance.IsRewardedAvailable, 2f));
    }

    protected HeadlessHarness Harness { get; }

    /// <summary>
    /// Refers to the level built last: once Level 2 has loaded, its members are the new scene's
    /// objects and no longer those the test clicked before.
    /// </summary>
    protected LevelPieces Level { get; private set; } = null!;

    public void Dispose() => Harness.Dispose();

    /// <summary>Completes the level (which pays its reward) and waits until the panel has shown for <paramref name="shownFor"/> seconds.</summary>
    protected void CompleteAndShowPanel(float shownFor = 0.1f)
    {
        Level.Manager.LevelComplete();
        Assert.True(Harness.RunUntil(() => Level.Offer.IsActiveAndEnabled, 3f));
        // Time counts from the frame in which the offer was found active, so the default 0.1 s is
        // two frames.
        Harness.RunFor(shownFor);
    }

    private void Register(SceneRegistry scenes)
    {
        scenes.Register("Loading", () => { });
        for (int n = 1; n <= 3; n++)
        {
            scenes.Register("Level " + n, () => Level = BuildLevel());
        }
    }

    private static LevelPieces BuildLevel()
    {
        var fadeObject = new SceneObject("Fade");
        // The high order puts the cover above the panel's canvas, which keeps its default.
        fadeObject.AddComponent<ScreenCanvas>().sortOrder = 100;
        ZoFadePanel fade = fadeObject.AddComponent<ZoFadePanel>();
        fade.image = fadeObject.AddComponent<ScreenImage>();
        fadeObject.SetActive(false);

        ZoMergerLevelManager manager = new SceneObject("Level Manager").AddComponent<ZoMergerLevelManager>();
        manager.PointsOnLevelComplete = LevelReward;

        var panelObject = new SceneObject("Complete Panel");
        panelObject.AddComponent<ScreenCanvas>();
        // Deactivated before its components are added, so the offer becomes active when the panel
        // is shown, which is what CompleteAndShowPanel waits for.
        panelObject.SetActive(false);
        ZoMergerLevelCompletePanel panel = panelObject.AddComponent<ZoMergerLevelCompletePanel>();
        Animator display = new SceneObject("Multiplier Display", panelObject.Transform).AddComponent<Animator>();
        ZoNextButton next = Button<ZoNextButton>("No Thanks", panelObject);
        MultiplierClaimButton claim = Button<MultiplierClaimButton>("Claim", panelObject);
        RewardedMultiplier offer = panelObject.AddComponent<RewardedMultiplier>();
        offer.animator = display;
        offer.nextButton = next;

        var ui = new SceneObject("UI Managers");
        ui.AddComponent<ZoUIManager>().fadePanel = fade;
        ui.AddComponent<ZoGameplayUIManager>().levelCompletePanel = panel;
        return new LevelPieces(manager, fade, offer, display, next, claim);
    }

    /// <summary>
    /// The push button and the game button share one object and are joined by hand through the
    /// button field, which tests use to click.
    /// </summary>
    private static T Button<T>(string name, SceneObject parent) where T : ZoUIButton, new()
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>();
        obj.AddComponent<ScreenImage>();
        PushButton push = obj.AddComponent<PushButton>();
        T button = obj.AddComponent<T>();
        button.button = push;
        return button;
    }

    protected sealed record LevelPieces(
        ZoMergerLevelManager Manager,
        ZoFadePanel Fade,
        RewardedMultiplier Offer,
        Animator Display,
        ZoNextButton Next,
        MultiplierClaimButton Claim);
}
