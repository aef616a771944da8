using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Tutorial;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Rewards;
using Zorvan.Systems.Quest;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Quests;

/// <summary>
/// The quest button with its badge on the merge screen, and the quest panel: a card of scrolling rows, each with the
/// quest's trophy, title, description, objective lines, overall bar, rewards and a claim or go button.
/// </summary>
public static class QuestScreen
{
    private const float RowHeight = 300f;

    private static readonly Vector2 _rowSize = new(880f, RowHeight);
    private static readonly Vector2 _topLeft = new(0f, 1f);
    private static readonly Vector2 _topRight = new(1f, 1f);
    private static readonly Vector2 _bottomRight = new(1f, 0f);
    private static readonly Color _row = Color.FromHex("#FFFFFF");
    private static readonly Color _track = Color.FromHex("#2B2D4218");
    private static readonly Color _fill = Color.FromHex("#34C759");
    private static readonly Color _muted = Color.FromHex("#6B7080");
    private static readonly Color _badge = Color.FromHex("#E8505B");
    private static readonly Color _button = Color.FromHex("#9A6BE0");

    /// <summary>The quest button at the left edge of <paramref name="hud"/> and the hidden panel on <paramref name="panels"/>.</summary>
    public static void Build(SceneObject hud, SceneObject panels)
    {
        ZoQuestPanel panel = BuildPanel(panels);
        new SceneObject("Quest UI Manager").AddComponent<ZoQuestUIManager>().questPanel = panel;

        ZoQuestPanelButton open = Button<ZoQuestPanelButton>("Quests", hud, _topLeft, new Vector2(110f, -530f), new Vector2(170f, 120f), _button, 36f, captionOffset: new Vector2(0f, -30f));
        open.Action = ButtonAction.OpenPanel;
        SceneObject trophy = new("Trophy", open.Transform);
        trophy.AddComponent<ScreenRect>().Place(Middle, new Vector2(0f, 18f), new Vector2(64f));
        ScreenImage trophyImage = trophy.AddComponent<ScreenImage>();
        trophyImage.picture = TrophyPicture.Build("Quest Button Trophy", Color.FromHex("#FFC93C"), Color.FromHex("#FFF1B8"));
        trophyImage.blocksPointer = false;
        SceneObject badge = Disc("Badge", open.SceneObject, _topRight, new Vector2(-8f, -8f), 46f, _badge);
        badge.GetComponent<ScreenImage>()!.blocksPointer = false;
        Label("Mark", badge, Middle, Vector2.Zero, new Vector2(46f), "!", 34f, Color.White);
        badge.SetActive(false);
        open.claimNotification = badge;

        // The hand a row's GO shows, on a canvas of its own above the screen.
        SceneObject hintCanvas = Canvas("Quest Hint Canvas", 5);
        hintCanvas.AddComponent<QuestGoPointer>().pointer = TutorialBuilder.BuildPointer(hintCanvas);
    }

    private static ZoQuestPanel BuildPanel(SceneObject panels)
    {
        var root = new SceneObject("Quest Panel", panels.Transform);
        root.AddComponent<ScreenRect>().Stretch();
        root.AddComponent<ScreenImage>().color = Shade.WithAlpha(0.6f);
        ZoQuestPanel panel = root.AddComponent<ZoQuestPanel>();

        SceneObject card = Box("Card", root, Middle, new Vector2(0f, 0f), new Vector2(960f, 1560f), Card, 64f);
        Box("Band", card, Top, new Vector2(0f, -14f), new Vector2(920f, 16f), _button, 8f);
        Label("Title", card, Top, new Vector2(0f, -105f), new Vector2(700f, 110f), "QUESTS", 84f, Ink);
        Label("Hint", card, Top, new Vector2(0f, -180f), new Vector2(800f, 50f), "Finish quests, then claim your reward", 34f, _muted);
        ZoQuestPanelButton close = Button<ZoQuestPanelButton>("X", card, _topRight, new Vector2(-85f, -90f), new Vector2(96f, 96f), Orange, 50f);
        close.Action = ButtonAction.ClosePanel;
        ZoDoScale pop = card.AddComponent<ZoDoScale>();
        pop.easeIn = Ease.OutBack;
        pop.scaleInDuration = 0.35f;

        var viewport = new SceneObject("Rows", card.Transform);
        viewport.AddComponent<ScreenRect>().Place(Middle, new Vector2(0f, -95f), new Vector2(900f, 1300f));
        var content = new SceneObject("Content", viewport.Transform);
        ScreenRect contentRect = content.AddComponent<ScreenRect>();
        contentRect.anchorMin = new Vector2(0f, 1f);
        contentRect.anchorMax = new Vector2(1f, 1f);
        contentRect.pivot = new Vector2(0.5f, 1f);
        contentRect.sizeDelta = Vector2.Zero;
        QuestList list = viewport.AddComponent<QuestList>();
        list.content = content.Transform;
        list.rowHeight = RowHeight;
        SceneObject bar = Box("Scroll Bar", viewport, _topRight, new Vector2(6f, 0f), new Vector2(10f, 200f), Ink.WithAlpha(0.25f), 5f);
        bar.GetComponent<ScreenRect>()!.pivot = new Vector2(0.5f, 1f);
        list.scrollBar = bar.GetComponent<ScreenRect>();

        panel.content = content.Transform;
        panel.questUITemplate = RowTemplate(QuestPictures.Done(), QuestPictures.Open(), Coin(), QuestPictures.Gem());
        root.SetActive(false);
        return panel;
    }

    private static Template RowTemplate(Picture done, Picture open, Picture coin, Picture gem) => new("Quest Row", () =>
    {
        var row = new SceneObject("Quest Row");
        ScreenRect rect = row.AddComponent<ScreenRect>();
        rect.Place(Top, Vector2.Zero, _rowSize);
        rect.pivot = new Vector2(0.5f, 1f);
        ScreenImage face = row.AddComponent<ScreenImage>();
        face.color = _row;
        face.cornerRadius = 40f;
        row.AddComponent<OpacityGroup>();
        ZoQuestUI ui = row.AddComponent<ZoQuestUI>();

        SceneObject iconBack = Disc("Icon Back", row, _topLeft, new Vector2(85f, -90f), 130f, Color.FromHex("#F1ECFF"));
        var icon = new SceneObject("Icon", iconBack.Transform);
        icon.AddComponent<ScreenRect>().Place(Middle, Vector2.Zero, new Vector2(100f));
        ui.icon = icon.AddComponent<ScreenImage>();
        ui.icon.blocksPointer = false;

        ui.title = Text(row, "Title", new Vector2(410f, -48f), new Vector2(440f, 56f), 44f, Ink, bold: true);
        ui.description = Text(row, "Description", new Vector2(410f, -96f), new Vector2(440f, 40f), 28f, _muted, bold: false);
        UnusedLineHider hider = row.AddComponent<UnusedLineHider>();
        var texts = new List<ScreenText>();
        var parts = new List<SceneObject[]>();
        for (int i = 0; i < 2; i++)
        {
            ZoQuestUIObjective line = ObjectiveLine(row, i, done, open);
            ui.objectives.Add(line);
            texts.Add(line.text!);
            parts.Add([line.icon!.SceneObject, line.text!.Transform.Parent!.SceneObject]);
        }
        hider.texts = texts.ToArray();
        hider.parts = parts.ToArray();

        // The row's own bar sums up several objectives; a quest of one objective shows that objective's bar only.
        SceneObject track = Box("Progress Track", row, _topLeft, new Vector2(325f, -268f), new Vector2(560f, 20f), _track, 10f);
        hider.overall = track;
        SceneObject fill = Box("Progress", track, Middle, Vector2.Zero, new Vector2(560f, 20f), Gold, 10f);
        ui.progressSlider = fill.GetComponent<ScreenImage>();
        ui.progressSlider!.fillMethod = FillMethod.Horizontal;
        ui.progressSlider.blocksPointer = false;

        ui.pointsRewardHolder = RewardHolder(row, "Points Reward", new Vector2(-120f, -50f), coin, out ui.pointsRewardText);
        ui.gemsRewardHolder = RewardHolder(row, "Gems Reward", new Vector2(-120f, -108f), gem, out ui.gemsRewardText);

        ui.claimButton = Button<ZoQuestClaimButton>("CLAIM", row, _bottomRight, new Vector2(-120f, 80f), new Vector2(210f, 96f), Play, 44f);
        ClaimedCaption claimed = row.AddComponent<ClaimedCaption>();
        claimed.row = ui;
        claimed.caption = ui.claimButton.SceneObject.Transform.Children.Select(c => c.SceneObject.GetComponent<ScreenText>()).First(t => t is not null);
        ui.goButton = Button<ZoQuestGoButton>("GO", row, _bottomRight, new Vector2(-120f, 80f), new Vector2(210f, 96f), Blue, 44f);

        var prompt = new SceneObject("Reward Prompt", row.Transform);
        prompt.AddComponent<ScreenRect>().Place(_bottomRight, new Vector2(-120f, 170f), new Vector2(300f, 80f));
        ScreenText promptText = prompt.AddComponent<ScreenText>();
        promptText.fontSize = 60f;
        promptText.bold = true;
        promptText.color = Gold;
        promptText.shadowColor = TextShadow;
        promptText.shadowOffset = new Vector2(0f, -5f);
        ZoCostText promptCost = prompt.AddComponent<ZoCostText>();
        promptCost.text = promptText;
        promptCost.prefix = "+";
        ui.rewardPrompt = prompt.AddComponent<QuestRewardPrompt>();
        ui.rewardPrompt.costText = promptCost;
        prompt.SetActive(false);
        return row;
    });

    /// <summary>A line of one objective: done or open mark, then a pill that fills with the objective's progress under its text.</summary>
    private static ZoQuestUIObjective ObjectiveLine(SceneObject row, int index, Picture done, Picture open)
    {
        float y = -152f - index * 52f;
        var mark = new SceneObject("Mark " + index, row.Transform);
        mark.AddComponent<ScreenRect>().Place(_topLeft, new Vector2(175f, y), new Vector2(40f));
        ScreenImage markImage = mark.AddComponent<ScreenImage>();
        markImage.picture = open;
        markImage.blocksPointer = false;

        SceneObject pill = Box("Objective " + index, row, _topLeft, new Vector2(430f, y), new Vector2(440f, 42f), _track, 21f);
        pill.GetComponent<ScreenImage>()!.blocksPointer = false;
        SceneObject fill = Box("Fill", pill, Middle, Vector2.Zero, new Vector2(440f, 42f), _fill.WithAlpha(0.45f), 21f);
        ScreenImage fillImage = fill.GetComponent<ScreenImage>()!;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        fillImage.blocksPointer = false;
        ScreenText text = Label("Text", pill, Middle, new Vector2(-52f, 0f), new Vector2(306f, 42f), string.Empty, 26f, Ink);
        text.alignment = TextAlignment.Left;
        text.bold = false;
        ScreenText count = Label("Count", pill, Middle, new Vector2(150f, 0f), new Vector2(120f, 42f), string.Empty, 26f, Ink);
        count.alignment = TextAlignment.Right;
        return new ZoQuestUIObjective
        {
            count = count,
            icon = markImage,
            completedSprite = done,
            inCompletedSprite = open,
            progress = fillImage,
            text = text,
        };
    }

    private static SceneObject RewardHolder(SceneObject row, string name, Vector2 position, Picture picture, out ZoCostText amount)
    {
        var holder = new SceneObject(name, row.Transform);
        holder.AddComponent<ScreenRect>().Place(_topRight, position, new Vector2(210f, 52f));
        var iconObject = new SceneObject("Icon", holder.Transform);
        iconObject.AddComponent<ScreenRect>().Place(new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(46f));
        ScreenImage icon = iconObject.AddComponent<ScreenImage>();
        icon.picture = picture;
        icon.blocksPointer = false;
        ScreenText text = Label("Amount", holder, Middle, new Vector2(30f, 0f), new Vector2(150f, 52f), string.Empty, 40f, Ink);
        text.alignment = TextAlignment.Left;
        amount = text.SceneObject.AddComponent<ZoCostText>();
        amount.text = text;
        return holder;
    }

    private static ScreenText Text(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, bool bold)
    {
        ScreenText text = Label(name, parent, _topLeft, position, size, string.Empty, fontSize, color);
        text.alignment = TextAlignment.Left;
        text.bold = bold;
        text.wrap = false;
        return text;
    }

    private static Picture Coin() => PixelPainter.Paint("Coin", 64, static (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.95f)
        {
            return null;
        }
        // A gold rim around a paler face with a darker "P".
        bool letter = (MathF.Abs(u + 0.18f) < 0.09f && MathF.Abs(v) < 0.42f)
            || (MathF.Abs(MathF.Sqrt((u + 0.02f) * (u + 0.02f) + (v + 0.17f) * (v + 0.17f)) - 0.22f) < 0.08f && u > -0.18f);
        return letter ? Color.FromHex("#C98A00") : r > 0.75f ? Gold : Color.FromHex("#FFE08A");
    });
}
