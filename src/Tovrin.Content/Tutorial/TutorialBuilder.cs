using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Tutorial;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Tutorial;

/// <summary>
/// The first level's tutorial: a coach card and a pointing hand walk a new player through two spawns, a merge and
/// the fight. Each step shows only the controls it needs, through the merge screen's own operations, and moves on
/// when the player has done it: a spawn on the board, a merge, the fight button pressed (which ends the tutorial).
/// </summary>
public static class TutorialBuilder
{
    public const string SpawnFirst = "Tap SPAWN to call your first player";
    public const string SpawnAnother = "Spawn one more";
    public const string MergeThem = "Drag one player onto the other to merge them";
    public const string PressFight = "Great! Now press FIGHT!";

    private static readonly Vector2 _corner = Vector2.Zero;
    private static readonly Color _outline = Color.FromHex("#1E2A44");

    public static ZoTutorialManager Build(ZoMergerPlayerBase board)
    {
        SceneObject canvas = Canvas("Tutorial Canvas", 5);
        TutorialCoach coach = BuildCoach(canvas);
        TutorialPointer pointer = BuildPointer(canvas);

        var root = new SceneObject("Tutorial");
        ZoTutorialManager manager = root.AddComponent<ZoTutorialManager>();
        ZoTutorialEventDispatcher dispatcher = root.AddComponent<ZoTutorialEventDispatcher>();
        Action next = dispatcher.Next;
        Action hide = () =>
        {
            coach.Hide();
            pointer.Hide();
        };

        manager.tutorials =
        [
            Step(root, "Spawn First", () =>
            {
                ShowSpawnButton();
                coach.Show(0, "WELCOME, COACH!", SpawnFirst);
                pointer.PointAt(Ui?.spawnButton?.GetComponent<ScreenRect>());
                ZoTilesBase.AddOnSpawnBaseObject(next);
                SkipWhen(board.GetEmptyTilesCount() == 0 || Levels(board).Any(), next);
            }, hide + (() => ZoTilesBase.RemoveOnSpawnBaseObject(next))),
            Step(root, "Spawn Another", () =>
            {
                ShowSpawnButton();
                coach.Show(1, "NICE ONE!", SpawnAnother);
                pointer.PointAt(Ui?.spawnButton?.GetComponent<ScreenRect>());
                ZoTilesBase.AddOnSpawnBaseObject(next);
                SkipWhen(board.GetEmptyTilesCount() == 0 || TutorialPointer.HasPair(board), next);
            }, hide + (() => ZoTilesBase.RemoveOnSpawnBaseObject(next))),
            Step(root, "Merge", () =>
            {
                ZoClickToHoldEvent.EnableClickToHold(true);
                coach.Show(2, "MERGE TIME", MergeThem);
                pointer.ShowMerge(board);
                ZoMergeManager.AddOnMerge(next);
                // A board brought back with nothing left to merge (its only pair at the top level, say) goes on to
                // the fight.
                SkipWhen(!TutorialPointer.HasPair(board), next);
            }, hide + (() => ZoMergeManager.RemoveOnMerge(next))),
            Step(root, "Fight", () =>
            {
                Ui?.EnableGameplayCanvas();
                ZoMergerButtonsHandlerEvent.CheckAllButtons();
                coach.Show(3, "READY?", PressFight);
                pointer.PointAt(Ui?.fightButton?.GetComponent<ScreenRect>());
                Ui?.fightButton?.button?.AddClickListener(next);
            }, hide + (() => Ui?.fightButton?.button?.RemoveClickListener(next))),
        ];
        return manager;
    }

    private static ZoMergerGameplayUIManager? Ui => ZoGameplayUIManager.Instance as ZoMergerGameplayUIManager;

    /// <summary>Shows the spawn button and lets the handler decide whether it can be pressed; the rewarded spawn stays hidden in a tutorial level.</summary>
    private static void ShowSpawnButton()
    {
        Ui?.EnableSpawnButton(true);
        ZoMergerButtonsHandlerEvent.CheckSpawnButton();
    }

    /// <summary>
    /// A board restored from an earlier try or a replay may already hold what a step asks for (or have no room for
    /// it): that step moves straight on, so the coach always asks for what is still missing.
    /// </summary>
    private static void SkipWhen(bool done, Action next)
    {
        if (done)
        {
            next();
        }
    }

    /// <summary>The levels of the agents standing on the board.</summary>
    private static IEnumerable<int> Levels(ZoMergerPlayerBase board) =>
        board.tiles.Select(t => t.MergeableObject).Where(m => m is not null).Select(m => m!.GetId().id);

    private static ZoTutorial Step(SceneObject root, string name, Action onExecute, Action onEnd)
    {
        ZoTutorial step = new SceneObject("Step " + name, root.Transform).AddComponent<ZoTutorial>();
        step.onExecute = onExecute;
        step.onEnd = onEnd;
        return step;
    }

    private static TutorialCoach BuildCoach(SceneObject canvas)
    {
        var holder = new SceneObject("Coach", canvas.Transform);
        holder.AddComponent<ScreenRect>().Stretch();
        TutorialCoach coach = holder.AddComponent<TutorialCoach>();

        // Sits between the level label and the enemies, so the player still sees whom they will fight.
        var card = new SceneObject("Coach Card", holder.Transform);
        Vector2 size = new(980f, 190f);
        card.AddComponent<ScreenRect>().Place(Top, new Vector2(0f, -380f), size);
        PassThrough(Box("Lip", card, Middle, new Vector2(0f, -10f), size, Darker(Card), 52f));
        PassThrough(Box("Face", card, Middle, Vector2.Zero, size, Card, 52f));
        BuildCoachHead(card, new Vector2(-388f, 0f), 0.76f);

        coach.card = card;
        coach.title = Label("Title", card, Middle, new Vector2(105f, 52f), new Vector2(730f, 50f), string.Empty, 36f, Orange);
        coach.title.alignment = TextAlignment.Left;
        coach.message = Label("Message", card, Middle, new Vector2(105f, -6f), new Vector2(730f, 100f), string.Empty, 44f, Ink);
        coach.message.alignment = TextAlignment.Left;
        coach.dots = Enumerable.Range(0, 4)
            .Select(i => PassThrough(Disc("Dot " + i, card, Middle, new Vector2(-250f + i * 34f, -68f), 18f, Ink)))
            .ToArray();
        coach.dotOn = Orange;
        coach.dotOff = Ink.WithAlpha(0.18f);
        card.SetActive(false);
        return coach;
    }

    /// <summary>A round, smiling coach in a blue cap with a whistle, drawn at <paramref name="scale"/> of its full size.</summary>
    private static void BuildCoachHead(SceneObject card, Vector2 position, float scale)
    {
        var head = new SceneObject("Coach Head", card.Transform);
        head.AddComponent<ScreenRect>().Place(Middle, position, new Vector2(196f));
        head.Transform.LocalScale = new Vector3(scale);
        PassThrough(Disc("Ring", head, Middle, Vector2.Zero, 196f, Palette.TeamBlue));
        PassThrough(Disc("Face", head, Middle, new Vector2(0f, -6f), 168f, Palette.Skin));
        PassThrough(Box("Cap", head, Middle, new Vector2(0f, 52f), new Vector2(150f, 64f), Palette.TeamBlue, 32f));
        PassThrough(Box("Cap Brim", head, Middle, new Vector2(36f, 26f), new Vector2(118f, 22f), Darker(Palette.TeamBlue), 11f));
        PassThrough(Disc("Left Eye", head, Middle, new Vector2(-30f, -2f), 22f, Ink));
        PassThrough(Disc("Right Eye", head, Middle, new Vector2(30f, -2f), 22f, Ink));
        PassThrough(Disc("Left Cheek", head, Middle, new Vector2(-52f, -30f), 26f, Palette.Candy.WithAlpha(0.55f)));
        PassThrough(Disc("Right Cheek", head, Middle, new Vector2(52f, -30f), 26f, Palette.Candy.WithAlpha(0.55f)));
        // A grin: the lower half of a dark disc, its upper half covered by the face.
        PassThrough(Disc("Grin", head, Middle, new Vector2(0f, -34f), 50f, Ink));
        PassThrough(Box("Grin Cover", head, Middle, new Vector2(0f, -20f), new Vector2(60f, 28f), Palette.Skin, 0f));
        PassThrough(Disc("Whistle", head, Middle, new Vector2(66f, -68f), 40f, Palette.Sun));
        PassThrough(Disc("Whistle Hole", head, Middle, new Vector2(66f, -68f), 14f, Darker(Palette.Sun)));
    }

    /// <summary>The pointing hand on <paramref name="canvas"/>, hidden until it is told where to point; the quest rows' GO uses it too.</summary>
    public static TutorialPointer BuildPointer(SceneObject canvas)
    {
        var area = new SceneObject("Pointer Area", canvas.Transform);
        area.AddComponent<ScreenRect>().Stretch();
        TutorialPointer pointer = area.AddComponent<TutorialPointer>();
        pointer.canvas = canvas.GetComponent<ScreenCanvas>();

        var hand = new SceneObject("Hand", area.Transform);
        ScreenRect tip = hand.AddComponent<ScreenRect>();
        tip.Place(_corner, Vector2.Zero, new Vector2(1f));
        pointer.ripple = PassThrough(Disc("Ripple", hand, Middle, Vector2.Zero, 110f, Palette.White));
        // The hand points down with its fingertip at the rectangle; every piece gets a dark rim drawn under all the fills.
        (Vector2 Position, Vector2 Size)[] pieces =
        [
            (new Vector2(0f, 66f), new Vector2(48f, 132f)),
            (new Vector2(-46f, 166f), new Vector2(44f, 86f)),
            (new Vector2(34f, 118f), new Vector2(36f, 58f)),
            (new Vector2(66f, 124f), new Vector2(34f, 54f)),
            (new Vector2(14f, 176f), new Vector2(132f, 112f)),
        ];
        foreach ((Vector2 position, Vector2 size) in pieces)
        {
            PassThrough(Box("Rim", hand, Middle, position, size + new Vector2(16f), _outline, (MathF.Min(size.X, size.Y) + 16f) / 2f));
        }
        PassThrough(Box("Cuff Rim", hand, Middle, new Vector2(14f, 246f), new Vector2(158f, 62f), _outline, 20f));
        foreach ((Vector2 position, Vector2 size) in pieces)
        {
            PassThrough(Box("Skin", hand, Middle, position, size, Palette.White, MathF.Min(size.X, size.Y) / 2f));
        }
        PassThrough(Box("Cuff", hand, Middle, new Vector2(14f, 246f), new Vector2(142f, 46f), Blue, 14f));
        pointer.hand = tip;
        hand.SetActive(false);
        return pointer;
    }

    /// <summary>The tutorial's pictures never take a press: the buttons and the board under them stay playable.</summary>
    private static ScreenImage PassThrough(SceneObject obj)
    {
        ScreenImage image = obj.GetComponent<ScreenImage>()!;
        image.blocksPointer = false;
        return image;
    }
}
