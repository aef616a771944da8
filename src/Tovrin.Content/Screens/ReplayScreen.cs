using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Replay;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Multiplier;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Screens;

/// <summary>
/// WATCH AGAIN over the complete and failed cards, the "REPLAY" mark shown while a replay plays, and the director
/// that runs a replay through the level, with the parts of the complete panel a replay changes.
/// </summary>
public static class ReplayScreen
{
    private static readonly Color _mark = Color.FromHex("#E8505BE6");

    /// <summary>Builds the buttons and the mark, and puts the director on <paramref name="owner"/>.</summary>
    public static void Build(SceneObject owner, SceneObject hud, ZoMergerGameplayUIManager gameplay)
    {
        var buttons = new List<ZoUIButtonBase>();
        foreach (ZoUIPanelBase? panel in new ZoUIPanelBase?[] { gameplay.levelCompletePanel, gameplay.levelFailedPanel })
        {
            if (panel is not null)
            {
                // Above the card, clear of the wallet and the level pill at the top corners.
                buttons.Add(Button<WatchAgainButton>("WATCH AGAIN", panel.SceneObject, Top, new Vector2(0f, -250f), new Vector2(480f, 100f), Blue, 44f));
            }
        }

        SceneObject mark = Box("Replay Mark", hud, Bottom, new Vector2(0f, 240f), new Vector2(300f, 80f), _mark, 40f);
        mark.GetComponent<ScreenImage>()!.blocksPointer = false;
        Label("Replay Text", mark, Middle, Vector2.Zero, new Vector2(290f, 74f), "REPLAY", 44f, Color.White, shadow: true);
        mark.SetActive(false);

        MatchReplayDirector director = owner.AddComponent<MatchReplayDirector>();
        director.replayMark = mark;
        director.watchAgainButtons = buttons.ToArray();
        director.gameplay = gameplay;
        if (gameplay.levelCompletePanel?.SceneObject.GetComponent<RewardedMultiplier>() is RewardedMultiplier offer)
        {
            MultiplierClaimButton? claim = offer.SceneObject.GetComponentInChildren<MultiplierClaimButton>(true);
            director.multiplierOffer = new[] { offer.animator?.SceneObject, claim?.SceneObject }.OfType<SceneObject>().ToArray();
            if (offer.animator?.SceneObject.Transform.Parent?.SceneObject is SceneObject card)
            {
                // Where the offer stood, the replay says why there is none.
                ScreenText note = Label("Replay Note", card, Middle, new Vector2(0f, -180f), new Vector2(860f, 70f), "Paid the first time you played it", 44f, Ink.WithAlpha(0.7f));
                note.SceneObject.SetActive(false);
                director.replayNote = note.SceneObject;
            }
            director.skipCaption = offer.nextButton?.SceneObject.GetComponentInChildren<ScreenText>(true);
        }
    }
}
