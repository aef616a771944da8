using System.Numerics;
using Tovrin.Content.Cards;
using Tovrin.Content.Data;
using Tovrin.Content.Match;
using Tovrin.Content.Merge;
using Tovrin.Content.Quests;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Screens;

/// <summary>
/// The screen of a level scene: the wallet at the top, the home screen (level label, sport, play and privacy
/// buttons), the merge controls, the level-complete and level-failed panels, the fade cover and the two UI
/// managers that drive them.
/// </summary>
public static class LevelScreen
{
    private static readonly Color _privacy = Color.FromHex("#8D99AE");
    private static readonly Color _boss = Color.FromHex("#E8505B");

    public static void Build(LevelData level, ZoMergerPlayerBase board, IMatchSport? match = null)
    {
        SceneObject hud = Canvas("Level Canvas");
        BuildWallet(hud);
        ZoMainMenu mainMenu = BuildHomeScreen(hud, level);
        ZoSettingsMenu settings = SettingsScreen.Build(mainMenu.SceneObject);

        SceneObject panels = Canvas("Panels Canvas", 10);
        ZoLevelCompletePanelBase complete = BuildCompletePanel(panels, offerMultiplier: !level.tutorial);
        ZoLevelFailedPanelBase failed = BuildFailedPanel(panels, level, board);
        // Levels change behind a quick fade: the cover is fully up only while the next scene builds.
        ZoFadePanel fade = FadeCover(Brand);
        fade.fadeInTime = 0.2f;
        fade.fadeOutTime = 0.2f;

        var managers = new SceneObject("UI Managers");
        ZoUIManager ui = managers.AddComponent<ZoUIManager>();
        ui.mainMenu = mainMenu;
        ui.fadePanel = fade;
        ZoMergerGameplayUIManager gameplay = match?.AddGameplayUi(managers, hud, panels) ?? managers.AddComponent<ZoMergerGameplayUIManager>();
        gameplay.levelCompletePanel = complete;
        gameplay.levelFailedPanel = failed;
        MergeScreen.BuildButtons(hud, gameplay, board);
        ComfortScreen.Build(hud, gameplay, board, settings);
        QuestScreen.Build(hud, panels);
        NewPlayerUnlockedPanel newPlayer = CardScreen.Build(hud, panels, level.sport, board.data!);
        if (gameplay is ZoSportGameplayUIManager sport)
        {
            sport.newPlayerUnlockedPanel = newPlayer;
        }
    }

    /// <summary>Distance from the top of the reference screen to the halfway line between the enemies and the board.</summary>
    public const float MidfieldY = 875f;

    /// <summary>Height of the home screen's title card above the screen's bottom edge: between PLAY and the banner ad.</summary>
    public const float TitleCardY = 212f;

    private static string SportName(Sports sport) => sport switch
    {
        Sports.BasketBall => "Basketball",
        Sports.Football => "Football",
        _ => "Punching",
    };

    private static void BuildWallet(SceneObject hud)
    {
        // The top-right corner: the middle of the top edge is where the hoop, the goal or the ring stands.
        SceneObject pill = Box("Wallet", hud, new Vector2(1f, 1f), new Vector2(-225f, -100f), new Vector2(400f, 112f), Pill, 56f);
        Coin(pill, new Vector2(-140f, 0f), 86f);
        ScreenText text = Label("Points", pill, Middle, new Vector2(40f, 0f), new Vector2(300f, 104f), string.Empty, 64f, Color.White, shadow: true);
        text.SceneObject.AddComponent<ZoPoints>().text = text;
        WalletCountUp count = text.SceneObject.AddComponent<WalletCountUp>();
        count.text = text;
        count.pill = pill.Transform;
        pill.AddComponent<WalletSpend>().wallet = pill;
    }

    private static ZoMainMenu BuildHomeScreen(SceneObject hud, LevelData level)
    {
        var menuObject = new SceneObject("Main Menu", hud.Transform);
        menuObject.AddComponent<ScreenRect>().Stretch();
        ZoMainMenu menu = menuObject.AddComponent<ZoMainMenu>();

        // The title card is one line under PLAY, below the board's bottom row, so it covers no tile, player or badge
        // of either side; PLAY stands below the board's bottom row.
        Button<ZoPlayButton>("PLAY", menuObject, Bottom, new Vector2(0f, 330f), new Vector2(560f, 170f), Play, 96f);
        SceneObject infoObject = Box("Level Info", menuObject, Bottom, new Vector2(0f, TitleCardY), new Vector2(620f, 64f), Card, 32f);
        infoObject.AddComponent<ZoLevelInfoPanel>();
        ScreenText levelText = Label("Level", infoObject, Middle, new Vector2(-120f, 0f), new Vector2(340f, 60f), string.Empty, 46f, Ink);
        levelText.SceneObject.AddComponent<ZoLevelInfo>().levelTxt = levelText;
        Label("Sport", infoObject, Middle, new Vector2(150f, 0f), new Vector2(260f, 60f), SportName(level.sport), 38f, Blue);
        if (level.boss)
        {
            // A ribbon over the card's right end, beside PLAY and under the board.
            SceneObject badge = Box("Boss Badge", infoObject, new Vector2(1f, 0.5f), new Vector2(90f, 0f), new Vector2(250f, 60f), _boss, 30f);
            Label("Boss", badge, Middle, Vector2.Zero, new Vector2(250f, 56f), "BOSS LEVEL", 36f, Color.White, shadow: true);
        }

        Button<ZoPrivacyPolicyButton>("Privacy", menuObject, new Vector2(0f, 1f), new Vector2(170f, -100f), new Vector2(260f, 90f), _privacy, 40f);
        RateButton.Build(menuObject, new Vector2(0f, 1f), new Vector2(170f, -210f), new Vector2(260f, 90f));
        return menu;
    }

    /// <summary>
    /// The level-complete card with its reward and buttons, on <paramref name="canvas"/>; it starts hidden. With
    /// <paramref name="offerMultiplier"/> it offers to multiply the reward, which moves up to make room.
    /// </summary>
    public static ZoMergerLevelCompletePanel BuildCompletePanel(SceneObject canvas, string name = "Level Complete Panel", bool offerMultiplier = false)
    {
        SceneObject root = PanelRoot(name, canvas);
        ZoMergerLevelCompletePanel panel = root.AddComponent<ZoMergerLevelCompletePanel>();
        SceneObject card = PanelCard(root, Gold);
        Label("Title", card, Top, new Vector2(0f, -130f), new Vector2(860f, 130f), "LEVEL COMPLETE!", 92f, Ink);
        var stars = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 170f : 130f;
            SceneObject star = Disc("Star " + i, card, Top, new Vector2((i - 1) * 200f, i == 1 ? -330f : -310f), size, Gold);
            Label("Star Mark", star, Middle, Vector2.Zero, new Vector2(size), "\u2605", size * 0.62f, Color.White);
            stars[i] = star.Transform;
        }
        StarsLanding landing = card.AddComponent<StarsLanding>();
        landing.stars = stars;
        landing.pop = GameSounds.ConfettiPop;
        float rewardY = offerMultiplier ? 20f : -60f;
        Label("Reward Caption", card, Middle, new Vector2(0f, rewardY + 100f), new Vector2(600f, 70f), "REWARD", 52f, Ink.WithAlpha(0.7f));
        ZoPointsOnLevelCompletion reward = RewardRow<ZoPointsOnLevelCompletion>(card, new Vector2(0f, rewardY));
        reward.updatePointsOnStart = true;
        AddCoinFlight(root, reward);
        RewardFill(card, new Vector2(0f, rewardY - 65f));
        if (offerMultiplier)
        {
            MultiplierOffer.Build(root, card);
            return panel;
        }
        Button<ZoNextButton>("NEXT", card, Bottom, new Vector2(0f, 300f), new Vector2(560f, 170f), Play, 84f);
        Button<ZoRestartButton>("RESTART", card, Bottom, new Vector2(-200f, 110f), new Vector2(340f, 120f), Blue, 50f);
        Button<ZoHomeButton>("HOME", card, Bottom, new Vector2(200f, 110f), new Vector2(340f, 120f), Orange, 50f);
        return panel;
    }

    /// <summary>A gold bar under the reward that fills from the left as the panel first shows.</summary>
    private static void RewardFill(SceneObject card, Vector2 position)
    {
        SceneObject track = Box("Reward Track", card, Middle, position, new Vector2(440f, 18f), Ink.WithAlpha(0.15f), 9f);
        SceneObject bar = Box("Reward Fill", track, Middle, Vector2.Zero, new Vector2(440f, 18f), Gold, 9f);
        bar.GetComponent<ScreenImage>()!.fillMethod = FillMethod.Horizontal;
        ZoImageFiller filler = bar.AddComponent<ZoImageFiller>();
        filler.fillTime = 0.8f;
        filler.fillOnStart = true;
    }

    private static ZoLevelFailedPanelBase BuildFailedPanel(SceneObject canvas, LevelData level, ZoMergerPlayerBase board)
    {
        SceneObject root = PanelRoot("Level Failed Panel", canvas);
        ZoMergerLevelFailedPanel panel = root.AddComponent<ZoMergerLevelFailedPanel>();
        // Shorter than the complete card, which also holds the stars and the multiplier: nothing here leaves a gap.
        SceneObject card = PanelCard(root, _boss, 940f);
        Label("Title", card, Top, new Vector2(0f, -120f), new Vector2(860f, 130f), "LEVEL FAILED", 92f, Ink);
        // Two lines of room: a tip can run longer than "So close! Try again."
        ScreenText line = Label("Subtitle", card, Top, new Vector2(0f, -250f), new Vector2(860f, 120f), FailedPanelLine.CloseLine, 46f, Ink.WithAlpha(0.7f));
        FailedPanelLine honest = line.SceneObject.AddComponent<FailedPanelLine>();
        honest.text = line;
        honest.level = level;
        honest.board = board;
        Label("Reward Caption", card, Middle, new Vector2(0f, 70f), new Vector2(600f, 70f), "YOU STILL EARN", 52f, Ink.WithAlpha(0.7f));
        ZoPointsOnLevelFail consolation = RewardRow<ZoPointsOnLevelFail>(card, new Vector2(0f, -40f));
        consolation.updatePointsOnStart = true;
        AddCoinFlight(root, consolation);
        Button<ZoRestartButton>("RETRY", card, Bottom, new Vector2(0f, 250f), new Vector2(560f, 170f), Blue, 84f);
        Button<ZoHomeButton>("HOME", card, Bottom, new Vector2(0f, 85f), new Vector2(340f, 120f), Orange, 50f);
        return panel;
    }

    /// <summary>A full-screen shade that takes every press while the panel shows; the panel starts hidden.</summary>
    private static SceneObject PanelRoot(string name, SceneObject canvas)
    {
        var root = new SceneObject(name, canvas.Transform);
        root.AddComponent<ScreenRect>().Stretch();
        root.AddComponent<ScreenImage>().color = Shade.WithAlpha(0.6f);
        root.SetActive(false);
        return root;
    }

    /// <summary>The panel's card, which pops in whenever the panel shows and shrinks away when it hides.</summary>
    private static SceneObject PanelCard(SceneObject root, Color band, float height = 1160f)
    {
        SceneObject card = Box("Card", root, Middle, new Vector2(0f, 40f), new Vector2(940f, height), Card, 64f);
        Box("Band", card, Top, new Vector2(0f, -14f), new Vector2(900f, 16f), band, 8f);
        ZoDoScale pop = card.AddComponent<ZoDoScale>();
        pop.easeIn = Ease.OutBack;
        pop.easeOut = Ease.InBack;
        pop.scaleInDuration = 0.45f;
        // NEXT waits for the card to shrink away before the next level loads: a quick exit keeps the change short.
        pop.scaleOutDuration = 0.12f;
        return card;
    }

    private static T RewardRow<T>(SceneObject card, Vector2 position) where T : ZoUITextBase, new()
    {
        SceneObject row = Box("Reward", card, Middle, position, new Vector2(520f, 140f), Color.FromHex("#2B2D4214"), 70f);
        Coin(row, new Vector2(-170f, 0f), 104f);
        ScreenText text = Label("Amount", row, Middle, new Vector2(50f, 0f), new Vector2(360f, 130f), string.Empty, 84f, Ink);
        T reward = text.SceneObject.AddComponent<T>();
        reward.text = text;
        reward.prefix = "+";
        return reward;
    }

    private static SceneObject Coin(SceneObject parent, Vector2 position, float size)
    {
        SceneObject coin = Disc("Coin", parent, Middle, position, size, Gold);
        Disc("Coin Face", coin, Middle, Vector2.Zero, size * 0.72f, Color.FromHex("#FFE08A"));
        Label("Coin Mark", coin, Middle, Vector2.Zero, new Vector2(size), "P", size * 0.5f, Color.FromHex("#C98A00"));
        return coin;
    }

    /// <summary>Coins that fly from the reward row into the wallet when the panel shows, drawn over the card.</summary>
    private static void AddCoinFlight(SceneObject root, ZoUITextBase reward)
    {
        CoinFlight flight = root.AddComponent<CoinFlight>();
        flight.from = reward.text!.Transform.Parent!.SceneObject.GetComponent<ScreenRect>();
        flight.clink = GameSounds.ConfettiPop;
        flight.coins = Enumerable.Range(0, 8).Select(i =>
        {
            SceneObject coin = Coin(root, Vector2.Zero, 84f);
            coin.Name = "Flying Coin " + i;
            coin.GetComponent<ScreenImage>()!.blocksPointer = false;
            coin.SetActive(false);
            return coin.GetComponent<ScreenRect>()!;
        }).ToArray();
    }
}
