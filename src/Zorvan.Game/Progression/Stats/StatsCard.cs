using System.Globalization;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.Stats;

/// <summary>
/// The stats card: the player's record read fresh from the store each time it opens, one value per row in the
/// order of <see cref="Captions"/>. Its open buttons are hidden in the tutorial level.
/// </summary>
public class StatsCard : Component, IZoEventListener<ZoUIButtonEvent>
{
    /// <summary>The rows of the card, top to bottom.</summary>
    public static readonly string[] Captions =
    [
        "Basketball", "Football", "Punching", "Best player level", "Points earned", "Points spent", "Rewarded ads",
        "Time played", "Longest win streak",
    ];

    public ZoUIPanel? panel;

    /// <summary>One value text per caption.</summary>
    public ScreenText[] values = [];

    public ZoUIButtonBase[] openButtons = [];

    public bool IsOpen => panel is not null && panel.SceneObject.ActiveSelf;

    /// <summary>The card's values, in the order of <see cref="Captions"/>.</summary>
    public static string[] Values() =>
    [
        Record(Sports.BasketBall),
        Record(Sports.Football),
        Record(Sports.Punching),
        PlayerStats.BestAgentLevel.ToString(CultureInfo.InvariantCulture),
        ZoUtilities.ConvertNumberToShorthand(PlayerStats.PointsEarned, 1),
        ZoUtilities.ConvertNumberToShorthand(PlayerStats.PointsSpent, 1),
        PlayerStats.RewardedAds.ToString(CultureInfo.InvariantCulture),
        PlayerStats.FormatTimePlayed(PlayerStats.SecondsPlayed),
        string.Format(CultureInfo.InvariantCulture, "{0} (now {1})", PlayerStats.LongestWinStreak, PlayerStats.WinStreak),
    ];

    public void Open()
    {
        if (panel is null)
        {
            return;
        }
        string[] shown = Values();
        for (int i = 0; i < values.Length && i < shown.Length; i++)
        {
            values[i].text = shown[i];
        }
        panel.EnablePanel();
    }

    public void Close() => panel?.DisablePanel();

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case StatsButton:
                Open();
                break;
            case StatsCloseButton:
                Close();
                break;
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ZoLevelManager.Instance is { TutorialLevel: true })
        {
            foreach (ZoUIButtonBase button in openButtons)
            {
                button.SceneObject.SetActive(false);
            }
        }
    }

    private static string Record(Sports sport) =>
        string.Format(CultureInfo.InvariantCulture, "{0} won, {1} lost", PlayerStats.Won(sport), PlayerStats.Lost(sport));
}
