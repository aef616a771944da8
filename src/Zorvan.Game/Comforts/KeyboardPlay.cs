using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Selling;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;
using Zorvan.Game.Progression.OfflineEarnings;
using Zorvan.Game.Progression.Stats;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Comforts;

/// <summary>
/// Keys for the on-screen buttons of a level: S spawn, A rewarded spawn, Space fight, Enter the main button of the
/// panel in front (AWESOME on the new-player card, CLAIM on the offline earnings, CLOSE on the quests, the cards, the
/// stats and the settings, SELL on the sale's question, RESUME in the pause menu, NEXT, RETRY, or PLAY on the home screen), Q quests, C agent
/// cards, F match speed, M merge all,
/// Esc closes the panel in front or opens the pause menu, H shows or hides the key hint. A key clicks its button
/// exactly as a press in the button's middle would, so it does nothing while that button is hidden, not
/// interactable or covered by a panel.
/// The arrows move the board cursor, and Enter with no panel button to press lifts or drops on it. While an agent
/// is lifted the keys belong to it, as the pointer does to a drag: the arrows and W A S D carry it, Enter or Space
/// drops it, Esc puts it back, X sells it, and the button keys wait until it is down. Enter answers the sale's
/// question with SELL and Esc with its cancel.
/// </summary>
public class KeyboardPlay : Component
{
    /// <summary>The keys this component answers, in the order the hint lists them.</summary>
    public static readonly Key[] Keys =
    [
        Key.Left, Key.Right, Key.Up, Key.Down, Key.W, Key.D,
        Key.S, Key.A, Key.M, Key.Space, Key.F, Key.Enter, Key.Q, Key.C, Key.Escape, Key.H, Key.X,
    ];

    public SceneObject? hint;

    public PauseMenu? pauseMenu;

    public ZoSettingsMenu? settings;

    public BoardCursor? cursor;

    // The settings panel closes itself on Esc; an Esc of the frame it was open in is its own.
    private bool _settingsWereOpen;

    /// <summary>Clicks the first button that <paramref name="key"/> stands for and can be reached; false when none can.</summary>
    public bool Press(Key key)
    {
        if (cursor is { Lifting: true } && pauseMenu is not { IsOpen: true })
        {
            return Carry(key);
        }
        switch (key)
        {
            case Key.H:
                hint?.SetActive(!hint.ActiveSelf);
                return hint is not null;
            case Key.Escape:
                return Escape();
        }
        if (pauseMenu is { IsOpen: true })
        {
            return key == Key.Enter && (Click<ZoSettingsCloseButton>() || Click<PauseResumeButton>());
        }
        if (Direction(key, carrying: false) is Vector2 direction)
        {
            return cursor?.Move(direction) ?? false;
        }
        return key switch
        {
            Key.S => Click<ZoMoSpawnButton>(),
            Key.A => Click<ZoMoSpawnButtonRV>(),
            Key.Space => Click<ZoFightButton>(),
            Key.Enter => ClickMainButton() || (cursor?.Confirm() ?? false),
            Key.Q => Click<ZoQuestPanelButton>(b => b.Action == ButtonAction.OpenPanel),
            Key.C => Click<AgentCardPanelButton>(b => b.Enable),
            Key.F => Click<FightSpeedButton>(),
            Key.M => Click<MergeAllButton>(),
            _ => false,
        };
    }

    /// <summary>The screen direction (x right, y down) a key moves the board cursor; W A S D count only while carrying.</summary>
    public static Vector2? Direction(Key key, bool carrying) => key switch
    {
        Key.Left => new Vector2(-1f, 0f),
        Key.Right => new Vector2(1f, 0f),
        Key.Up => new Vector2(0f, -1f),
        Key.Down => new Vector2(0f, 1f),
        Key.A when carrying => new Vector2(-1f, 0f),
        Key.D when carrying => new Vector2(1f, 0f),
        Key.W when carrying => new Vector2(0f, -1f),
        Key.S when carrying => new Vector2(0f, 1f),
        _ => null,
    };

    protected override void OnUpdate()
    {
        foreach (Key key in Keys)
        {
            if (Controls.KeyDown(key))
            {
                Press(key);
            }
        }
    }

    protected override void OnLateUpdate() => _settingsWereOpen = settings is { IsOpen: true };

    /// <summary>A key while an agent is lifted by the cursor: only carrying, dropping, putting back and the hint answer.</summary>
    private bool Carry(Key key)
    {
        if (Direction(key, carrying: true) is Vector2 direction)
        {
            return cursor!.Move(direction);
        }
        switch (key)
        {
            case Key.Enter or Key.Space:
                return cursor!.Confirm();
            case Key.Escape:
                return cursor!.Cancel();
            case Key.X:
                return cursor!.Sell();
            case Key.H:
                hint?.SetActive(!hint.ActiveSelf);
                return hint is not null;
            default:
                return false;
        }
    }

    private bool Escape()
    {
        if (_settingsWereOpen || settings is { IsOpen: true })
        {
            return false;
        }
        if (Click<SellCancelButton>()
            || Click<StatsCloseButton>()
            || Click<PauseResumeButton>()
            || Click<ZoQuestPanelButton>(b => b.Action == ButtonAction.ClosePanel)
            || Click<AgentCardPanelButton>(b => !b.Enable)
            || Click<NewPlayerUnlockedPanelButton>(b => !b.Enable)
            || Click<ZoOfflineEarningsPanelButton>(b => !b.Enable))
        {
            return true;
        }
        if (pauseMenu is null || pauseMenu.IsOpen)
        {
            return false;
        }
        pauseMenu.Open();
        return true;
    }

    /// <summary>
    /// The main button of the panel in front. Only a button that a press in its middle would reach is clicked, so the
    /// buttons of panels covered by another one are passed over.
    /// </summary>
    private static bool ClickMainButton() =>
        Click<SellConfirmButton>()
        || Click<NewPlayerUnlockedPanelButton>(b => !b.Enable)
        || Click<ZoOfflineEarningClaimButton>()
        || Click<ZoSettingsCloseButton>()
        || Click<StatsCloseButton>()
        || Click<ZoQuestPanelButton>(b => b.Action == ButtonAction.ClosePanel)
        || Click<AgentCardPanelButton>(b => !b.Enable)
        || Click<ZoNextButton>()
        || Click<ZoRestartButton>()
        || Click<ZoPlayButton>();

    private static bool Click<T>(Func<T, bool>? which = null)
        where T : ZoUIButtonBase
    {
        InterfaceSystem screen = InterfaceSystem.Current;
        foreach (T candidate in SceneObject.FindAll<T>())
        {
            if (candidate.IsAlive && candidate.IsActiveAndEnabled && candidate.button is PushButton push
                && (which is null || which(candidate)) && screen.IsReachable(push))
            {
                push.Click();
                return true;
            }
        }
        return false;
    }
}
