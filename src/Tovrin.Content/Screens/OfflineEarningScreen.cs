using System.Numerics;
using Tovrin.Content.Services;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.OfflineEarnings;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Screens;

/// <summary>
/// The offline-earnings manager with its own canvas: the "welcome back" panel (amount, claim with an ad badge,
/// close) and a small bonus button at the screen's edge that brings an unclaimed offer back. The whole tree
/// survives scene loads with the manager, so the offer stays until it is claimed or the app ends.
/// </summary>
public static class OfflineEarningScreen
{
    private static readonly Color _claim = Color.FromHex("#FF9F1C");
    private static readonly Color _band = Color.FromHex("#3A86FF");

    /// <summary>
    /// Static fields initialise in the order they are written, so both colours are set before the
    /// Template receives Build.
    /// </summary>
    public static readonly Template Template = new("Offline Earnings", Build);

    private static SceneObject Build()
    {
        // Above the level screen and the tutorial, beneath the level panels, the settings and the fade cover.
        SceneObject root = Canvas("Offline Earnings", 8);
        ZoOfflineEarningManager manager = root.AddComponent<ZoOfflineEarningManager>();
        // The offer is worked out when the tree is placed, after this builder: the rate and cap follow the price of a spawn now.
        (manager.baseEarningRate, manager.maxEarnings) = OfflineEarningRates.For(OfflineEarningRates.CurrentLevelStartPrice());

        var panelObject = new SceneObject("Offline Earning Panel", root.Transform);
        panelObject.AddComponent<ScreenRect>().Stretch();
        panelObject.AddComponent<ScreenImage>().color = Shade.WithAlpha(0.6f);
        panelObject.SetActive(false);
        OfflineEarningPanel panel = panelObject.AddComponent<OfflineEarningPanel>();

        SceneObject card = Box("Card", panelObject, Middle, new Vector2(0f, 60f), new Vector2(900f, 900f), Card, 64f);
        Box("Band", card, Top, new Vector2(0f, -14f), new Vector2(860f, 16f), _band, 8f);
        ZoDoScale pop = card.AddComponent<ZoDoScale>();
        pop.easeIn = Ease.OutBack;
        pop.scaleInDuration = 0.45f;
        Label("Title", card, Top, new Vector2(0f, -130f), new Vector2(820f, 120f), "WELCOME BACK!", 88f, Ink);
        Label("Subtitle", card, Top, new Vector2(0f, -240f), new Vector2(820f, 70f), "Your team trained while you were away!", 42f, Ink.WithAlpha(0.7f));

        SceneObject row = Box("Earnings", card, Middle, new Vector2(0f, 20f), new Vector2(520f, 150f), Color.FromHex("#2B2D4214"), 75f);
        SceneObject coin = Disc("Coin", row, Middle, new Vector2(-170f, 0f), 110f, Gold);
        Disc("Coin Face", coin, Middle, Vector2.Zero, 80f, Color.FromHex("#FFE08A"));
        Label("Coin Mark", coin, Middle, Vector2.Zero, new Vector2(110f), "P", 55f, Color.FromHex("#C98A00"));
        ScreenText amount = Label("Amount", row, Middle, new Vector2(50f, 0f), new Vector2(360f, 140f), string.Empty, 92f, Ink);
        ZoCostText earningText = amount.SceneObject.AddComponent<ZoCostText>();
        earningText.text = amount;
        earningText.prefix = "+";

        ZoOfflineEarningClaimButton claim = Button<ZoOfflineEarningClaimButton>("CLAIM", card, Bottom, new Vector2(0f, 190f), new Vector2(600f, 160f), _claim, 72f, new Vector2(-30f, 0f));
        SceneObject badge = Box("Ad Badge", claim.SceneObject, Middle, new Vector2(220f, 0f), new Vector2(96f, 64f), Ink, 18f);
        badge.GetComponent<ScreenImage>()!.blocksPointer = false;
        Label("Ad Mark", badge, Middle, Vector2.Zero, new Vector2(96f, 64f), "AD", 36f, Color.White);
        Label("Claim Hint", card, Bottom, new Vector2(0f, 70f), new Vector2(820f, 60f), "Watch a short ad to collect", 38f, Ink.WithAlpha(0.55f));
        Button<ZoOfflineEarningsPanelButton>("\u00D7", card, new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(100f, 100f), Color.FromHex("#8D99AE"), 64f).Enable = false;

        ZoOfflineEarningsPanelButton reopen = Button<ZoOfflineEarningsPanelButton>("BONUS", root, new Vector2(0f, 0.5f), new Vector2(120f, 200f), new Vector2(210f, 110f), _claim, 44f);
        reopen.Enable = true;
        reopen.SceneObject.SetActive(false);
        OfflineEarningReminder reminder = root.AddComponent<OfflineEarningReminder>();
        reminder.manager = manager;
        reminder.panel = panel;
        reminder.reopenButton = reopen.SceneObject;

        panel.earningText = earningText;
        manager.offlineEarningPanel = panel;
        return root;
    }
}
