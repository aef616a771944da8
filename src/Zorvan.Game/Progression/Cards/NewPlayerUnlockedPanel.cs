using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.Cards;

/// <summary>
/// Shows the card of a newly reached agent level and unlocks that level; when closed it flies into the card-panel
/// button, which gives a little punch, and comes back to rest hidden, ready for the next unlock.
/// </summary>
public class NewPlayerUnlockedPanel : ZoUIPanel, IZoEventListener<ZoUIButtonEvent>
{
    private const float FlyDuration = 0.25f;
    private const float FlyJumpHeight = 4f;
    private const float PunchDuration = 0.15f;
    private const float Punch = 0.8f;

    public AgentCard? agentCard;

    public AgentCardPanelButton? cardsPanelButton;

    private Sequence? _flyOut;

    public void NewCharacterUnlocked(AgentDataSo unlockedAgentData)
    {
        if (agentCard is not null)
        {
            agentCard.agentData = unlockedAgentData;
            agentCard.UpdateCardsData();
        }
        if (AgentUnlockMarks.StemOf(ZoMergerLevelManager.Sport) is string stem)
        {
            AgentUnlockMarks.Unlock(stem, unlockedAgentData.LevelNumber);
        }
        EnablePanel();
    }

    /// <summary>
    /// Shows a newly reached level on <paramref name="panel"/>; without a panel the level is unlocked at once under
    /// the sport's <paramref name="stem"/>, so a screen built without one still unlocks.
    /// </summary>
    public static void Show(NewPlayerUnlockedPanel? panel, AgentDataSo agentData, string stem)
    {
        if (panel is null)
        {
            AgentUnlockMarks.Unlock(stem, agentData.LevelNumber);
            return;
        }
        panel.NewCharacterUnlocked(agentData);
    }

    /// <summary>Flies into the card-panel button, then hides and rests at its own place, unturned and at full size.</summary>
    public override void DisablePanel()
    {
        if (_flyOut is { IsActive: true })
        {
            return;
        }
        if (cardsPanelButton is null || !SceneObject.ActiveInHierarchy)
        {
            HideAndRest();
            return;
        }
        Sequence flyOut = Tween.Sequence();
        flyOut.Append(FlyTowards(cardsPanelButton));
        flyOut.Join(Transform.TweenScale(Vector3.Zero, FlyDuration));
        flyOut.Append(cardsPanelButton.Transform.TweenPunchScale(new Vector3(Punch), PunchDuration, 10, 1f));
        flyOut.OnComplete(HideAndRest);
        _flyOut = flyOut;
    }

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is NewPlayerUnlockedPanelButton { Enable: false })
        {
            DisablePanel();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening();
    }

    /// <summary>
    /// The jump to the button. On the screen interface the button's place is where the layout draws it, so the
    /// panel jumps by the distance between the two on the screen; elsewhere it jumps to the button's world position.
    /// </summary>
    private Tween FlyTowards(AgentCardPanelButton button)
    {
        ScreenCanvas? canvas = SceneObject.GetComponentInParent<ScreenCanvas>(true);
        ScreenRect? own = GetComponent<ScreenRect>();
        ScreenRect? target = button.GetComponent<ScreenRect>();
        if (canvas is null || own is null || target is null || button.SceneObject.GetComponentInParent<ScreenCanvas>(true) is null)
        {
            return Transform.TweenJump(button.Transform.Position, FlyJumpHeight, 1, FlyDuration);
        }
        Vector2 pixels = target.GetScreenRect().Center - own.GetScreenRect().Center;
        float unitsPerPixel = 1f / MathF.Max(canvas.ScaleFactor, 1e-4f);
        Vector3 end = Transform.LocalPosition + new Vector3(pixels.X * unitsPerPixel, -pixels.Y * unitsPerPixel, 0f);
        return Transform.TweenLocalJump(end, FlyJumpHeight, 1, FlyDuration);
    }

    private void HideAndRest()
    {
        _flyOut = null;
        base.DisablePanel();
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }
}
