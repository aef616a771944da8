using System.Numerics;
using Tovrin.Content.Screens;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Progression.Cards;
using Zorvan.Game.Progression.Stats;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Cards;

/// <summary>
/// The agent cards of a level: the card button on the merge screen, the panel of every agent level's card (dark
/// and padlocked while locked), and the new-player panel that presents a newly reached level and flies into the
/// card button when closed.
/// </summary>
public static class CardScreen
{
    private const int Columns = 3;

    private static readonly Vector2 _cell = new(290f, 430f);
    private static readonly Vector2 _portrait = new(250f, 300f);
    private static readonly Vector2 _topRight = new(1f, 1f);
    private static readonly Vector2 _topLeft = new(0f, 1f);
    private static readonly Color _button = Color.FromHex("#3A86FF");
    private static readonly Color _locked = Color.FromHex("#181B26F0");
    private static readonly Color _muted = Color.FromHex("#6B7080");
    private static readonly Color _frame = Color.FromHex("#FFFFFF");

    /// <summary>Builds the button on <paramref name="hud"/>, both panels on <paramref name="panels"/> and the reward sounds; returns the new-player panel.</summary>
    public static NewPlayerUnlockedPanel Build(SceneObject hud, SceneObject panels, Sports sport, ZoMergerDataSo table)
    {
        AgentDataSo[] levels = table.mergerData.Select(row => row.agentData).OfType<AgentDataSo>().ToArray();
        AgentCardPanel cardPanel = BuildCardPanel(panels, sport, levels);
        new SceneObject("Card UI Manager").AddComponent<AgentCardUIManager>().agentCardPanel = cardPanel;

        AgentCardPanelButton open = Button<AgentCardPanelButton>("Cards", hud, _topRight, new Vector2(-110f, -530f), new Vector2(170f, 120f), _button, 36f, captionOffset: new Vector2(0f, -30f));
        open.Enable = true;
        if (levels.Length > 0 && levels[0].CardSprite is Picture icon)
        {
            var iconObject = new SceneObject("Card Icon", open.Transform);
            iconObject.AddComponent<ScreenRect>().Place(Middle, new Vector2(0f, 18f), new Vector2(48f, 64f));
            ScreenImage image = iconObject.AddComponent<ScreenImage>();
            image.picture = icon;
            image.cornerRadius = 8f;
            image.blocksPointer = false;
        }
        NewPlayerUnlockedPanel newPlayer = BuildNewPlayerPanel(panels, sport, open);
        var soundsObject = new SceneObject("Reward Sounds");
        RewardSounds sounds = soundsObject.AddComponent<RewardSounds>();
        sounds.source = soundsObject.AddComponent<AudioSource>();
        sounds.claimClip = ProceduralSounds.MergeChime();
        sounds.unlockClip = ProceduralSounds.ConfettiPop();
        newPlayer.onPanelEnable += sounds.PlayUnlock;
        return newPlayer;
    }

    private static AgentCardPanel BuildCardPanel(SceneObject panels, Sports sport, AgentDataSo[] levels)
    {
        SceneObject root = PanelRoot("Agent Card Panel", panels);
        AgentCardPanel panel = root.AddComponent<AgentCardPanel>();
        SceneObject card = Box("Card", root, Middle, Vector2.Zero, new Vector2(980f, 1620f), Card, 64f);
        Box("Band", card, Top, new Vector2(0f, -14f), new Vector2(940f, 16f), _button, 8f);
        Label("Title", card, Top, new Vector2(0f, -105f), new Vector2(700f, 110f), "PLAYERS", 84f, Ink);
        Label("Hint", card, Top, new Vector2(0f, -180f), new Vector2(860f, 50f), "Merge two equal players to unlock the next", 34f, _muted);
        AgentCardPanelButton close = Button<AgentCardPanelButton>("X", card, _topRight, new Vector2(-85f, -90f), new Vector2(96f, 96f), Orange, 50f);
        close.Enable = false;
        Button<StatsButton>("STATS", card, _topLeft, new Vector2(115f, -90f), new Vector2(170f, 96f), Gold, 40f);
        Pop(card);

        for (int i = 0; i < levels.Length; i++)
        {
            int row = i / Columns;
            int column = i % Columns;
            int inRow = Math.Min(Columns, levels.Length - row * Columns);
            float x = (column - (inRow - 1) / 2f) * (_cell.X + 25f);
            float y = -260f - row * (_cell.Y + 22f) - _cell.Y / 2f;
            // The first level is every player's start, and boxers keep no unlock marks, so those cards never show a lock.
            GridCard(card, new Vector2(x, y), sport, levels[i], withLock: i > 0 && sport != Sports.Punching);
        }
        root.SetActive(false);
        return panel;
    }

    private static void GridCard(SceneObject parent, Vector2 position, Sports sport, AgentDataSo data, bool withLock)
    {
        SceneObject frame = Box("Agent Card " + data.LevelNumber, parent, Top, position, _cell, _frame, 30f);
        AgentCard card = frame.AddComponent<AgentCard>();
        card.sportsType = sport;
        card.agentData = data;
        card.cardImg = Picture(frame, "Portrait", new Vector2(0f, -20f - _portrait.Y / 2f), _portrait);
        if (withLock)
        {
            card.lockImg = Picture(frame, "Locked", new Vector2(0f, -20f - _portrait.Y / 2f), _portrait);
            card.lockImg.color = _locked;
            var padlock = new SceneObject("Padlock", card.lockImg.Transform);
            padlock.AddComponent<ScreenRect>().Place(Middle, new Vector2(0f, 20f), new Vector2(110f));
            ScreenImage padlockImage = padlock.AddComponent<ScreenImage>();
            padlockImage.picture = CardPictures.Padlock();
            padlockImage.blocksPointer = false;
            Label("Locked Caption", card.lockImg.SceneObject, Middle, new Vector2(0f, -70f), new Vector2(240f, 50f), "LOCKED", 36f, Color.White.WithAlpha(0.85f));
        }
        card.level = LevelBadge(frame, new Vector2(42f, -42f), 64f);
        card.agentName = Label("Name", frame, Top, new Vector2(0f, -350f), new Vector2(270f, 50f), string.Empty, 40f, Ink);
        (card.damage, card.health) = Stats(frame, new Vector2(0f, -400f), 30f);
    }

    private static NewPlayerUnlockedPanel BuildNewPlayerPanel(SceneObject panels, Sports sport, AgentCardPanelButton cardsButton)
    {
        SceneObject root = PanelRoot("New Player Panel", panels);
        NewPlayerUnlockedPanel panel = root.AddComponent<NewPlayerUnlockedPanel>();
        panel.cardsPanelButton = cardsButton;

        SceneObject card = Box("Card", root, Middle, new Vector2(0f, 30f), new Vector2(780f, 1240f), Card, 64f);
        Box("Band", card, Top, new Vector2(0f, -14f), new Vector2(740f, 16f), Gold, 8f);
        Label("Title", card, Top, new Vector2(0f, -110f), new Vector2(740f, 120f), "NEW PLAYER!", 92f, Ink);
        Label("Subtitle", card, Top, new Vector2(0f, -195f), new Vector2(740f, 56f), "Unlocked and added to your cards", 36f, _muted);
        Pop(card);

        var agent = new SceneObject("Agent Card", card.Transform);
        agent.AddComponent<ScreenRect>().Stretch();
        AgentCard agentCard = agent.AddComponent<AgentCard>();
        agentCard.sportsType = sport;
        var big = new Vector2(450f, 600f);
        Box("Portrait Frame", agent, Top, new Vector2(0f, -250f - big.Y / 2f), big + new Vector2(24f), Gold, 36f).GetComponent<ScreenImage>()!.blocksPointer = false;
        agentCard.cardUnlockImg = Picture(agent, "Portrait", new Vector2(0f, -250f - big.Y / 2f), big);
        agentCard.level = LevelBadge(agent, new Vector2(205f, -270f), 96f);
        agentCard.agentName = Label("Name", agent, Top, new Vector2(0f, -900f), new Vector2(700f, 80f), string.Empty, 66f, Ink);
        (agentCard.damage, agentCard.health) = Stats(agent, new Vector2(0f, -975f), 44f);
        panel.agentCard = agentCard;

        NewPlayerUnlockedPanelButton close = Button<NewPlayerUnlockedPanelButton>("AWESOME!", card, Bottom, new Vector2(0f, 110f), new Vector2(520f, 150f), Play, 70f);
        close.Enable = false;
        root.SetActive(false);
        return panel;
    }

    /// <summary>A full-screen shade that takes every press while its panel shows.</summary>
    private static SceneObject PanelRoot(string name, SceneObject panels)
    {
        var root = new SceneObject(name, panels.Transform);
        root.AddComponent<ScreenRect>().Stretch();
        root.AddComponent<ScreenImage>().color = Shade.WithAlpha(0.6f);
        return root;
    }

    private static void Pop(SceneObject card)
    {
        ZoDoScale pop = card.AddComponent<ZoDoScale>();
        pop.easeIn = Ease.OutBack;
        pop.scaleInDuration = 0.35f;
    }

    private static ScreenImage Picture(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(Top, position, size);
        ScreenImage image = obj.AddComponent<ScreenImage>();
        image.cornerRadius = 22f;
        image.blocksPointer = false;
        return image;
    }

    /// <summary>A gold disc in the card's top-left corner with the level number.</summary>
    private static ScreenText LevelBadge(SceneObject parent, Vector2 position, float size)
    {
        SceneObject badge = Disc("Level Badge", parent, _topLeft, position, size, Gold);
        badge.GetComponent<ScreenImage>()!.blocksPointer = false;
        return Label("Level", badge, Middle, Vector2.Zero, new Vector2(size), string.Empty, size * 0.55f, Ink);
    }

    /// <summary>Attack and health side by side, each a caption and a value.</summary>
    private static (ScreenText Damage, ScreenText Health) Stats(SceneObject parent, Vector2 position, float fontSize)
    {
        ScreenText damage = Stat(parent, "Attack", "ATK", position - new Vector2(fontSize * 2.4f, 0f), fontSize, Orange);
        ScreenText health = Stat(parent, "Health", "HP", position + new Vector2(fontSize * 2.4f, 0f), fontSize, Play);
        return (damage, health);
    }

    private static ScreenText Stat(SceneObject parent, string name, string caption, Vector2 position, float fontSize, Color color)
    {
        SceneObject pill = Box(name, parent, Top, position, new Vector2(fontSize * 4.4f, fontSize * 1.45f), color.WithAlpha(0.16f), fontSize * 0.72f);
        pill.GetComponent<ScreenImage>()!.blocksPointer = false;
        ScreenText label = Label("Caption", pill, new Vector2(0f, 0.5f), new Vector2(fontSize * 1.25f, 0f), new Vector2(fontSize * 2.2f, fontSize * 1.3f), caption, fontSize * 0.7f, Darker(color));
        label.alignment = TextAlignment.Left;
        ScreenText value = Label("Value", pill, new Vector2(1f, 0.5f), new Vector2(-fontSize * 1.05f, 0f), new Vector2(fontSize * 2f, fontSize * 1.3f), string.Empty, fontSize, Ink);
        value.alignment = TextAlignment.Right;
        return value;
    }
}
