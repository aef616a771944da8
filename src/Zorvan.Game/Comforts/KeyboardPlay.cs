using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;
using Zorvan.Game.Progression.OfflineEarnings;
using Zorvan.Game.Progression.Stats;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Comforts;

/// <summary>
/// Keys for the on-screen buttons of a level: S spawn, A rewarded spawn, Space fight, Enter the main button of the
/// panel in front (NEXT, RETRY, or PLAY on the home screen), Q quests, C agent cards, F match speed, M merge all,
/// Esc closes the panel in front or opens the pause menu, H shows or hides the key hint. A key clicks its button
/// exactly as a press in the button's middle would, so it does nothing while that button is hidden, not
/// interactable or covered by a panel.
/// </summary>
public class KeyboardPlay : Component
{
    /// <summary>The keys this component answers, in the order the hint lists them.</summary>
    public static readonly Key[] Keys =
    [
        Key.S, Key.A, Key.M, Key.Space, Key.F, Key.Enter, Key.Q, Key.C, Key.Escape, Key.H,
    ];

    public SceneObject? hint;

    public PauseMenu? pauseMenu;

    public ZoSettingsMenu? settings;

    // The settings panel closes itself on Esc; an Esc of the frame it was open in is its own.
    private bool _settingsWereOpen;

    /// <summary>Clicks the first button that <paramref name="key"/> stands for and can be reached; false when none can.</summary>
    public bool Press(Key key)
    {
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
            return false;
        }
        return key switch
        {
            Key.S => Click<ZoMoSpawnButton>(),
            Key.A => Click<ZoMoSpawnButtonRV>(),
            Key.Space => Click<ZoFightButton>(),
            Key.Enter => Click<ZoNextButton>() || Click<ZoRestartButton>() || Click<ZoPlayButton>(),
            Key.Q => Click<ZoQuestPanelButton>(b => b.Action == ButtonAction.OpenPanel),
            Key.C => Click<AgentCardPanelButton>(b => b.Enable),
            Key.F => Click<FightSpeedButton>(),
            Key.M => Click<MergeAllButton>(),
            _ => false,
        };
    }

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

    private bool Escape()
    {
        if (_settingsWereOpen || settings is { IsOpen: true })
        {
            return false;
        }
        if (Click<StatsCloseButton>()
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
