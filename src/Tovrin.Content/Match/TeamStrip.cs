using System.Globalization;
using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Punching;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Match;

/// <summary>
/// Who is winning, at the top of the match: the player's side still in play (players yet to throw or fall, balls
/// yet to be kicked, boxers yet to finish or fall) against the enemies still standing, updated as they fall.
/// </summary>
public sealed class TeamStrip : Component
{
    /// <summary>Counts up to this many are written from ready-made strings, so a frame's update makes none.</summary>
    private const int ReadyCounts = 32;

    private static readonly string[] _counts = Enumerable.Range(0, ReadyCounts).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public Sports sport;

    public ZoHealth[] enemies = [];

    public ScreenText? playersText;

    public ScreenText? enemiesText;

    /// <summary>The pill holding both counts.</summary>
    public SceneObject? pill;

    public int PlayersLeft { get; private set; } = -1;

    public int EnemiesLeft { get; private set; } = -1;

    /// <summary>The strip under the level label and the wallet, over the score pill; it shows with the fight.</summary>
    public static TeamStrip Build(SceneObject hud, Sports sport, ZoHealth[] enemies)
    {
        var holder = new SceneObject("Team Strip", hud.Transform);
        holder.AddComponent<ScreenRect>().Stretch();
        SceneObject pill = Box("Teams", holder, Top, new Vector2(0f, -228f), new Vector2(360f, 92f), Pill, 46f);
        Disc("Your Side", pill, Middle, new Vector2(-138f, 0f), 58f, Palette.TeamBlue);
        ScreenText players = Label("Players Left", pill, Middle, new Vector2(-70f, 0f), new Vector2(90f, 90f), "0", 56f, Color.White, shadow: true);
        Label("Versus", pill, Middle, Vector2.Zero, new Vector2(70f, 90f), "VS", 34f, Color.White.WithAlpha(0.7f), shadow: true);
        ScreenText standing = Label("Enemies Left", pill, Middle, new Vector2(70f, 0f), new Vector2(90f, 90f), "0", 56f, Color.White, shadow: true);
        Disc("Their Side", pill, Middle, new Vector2(138f, 0f), 58f, Palette.TeamRed);
        holder.SetActive(false);
        hud.AddComponent<RevealOnFight>().target = holder;

        TeamStrip strip = holder.AddComponent<TeamStrip>();
        strip.sport = sport;
        strip.enemies = enemies;
        strip.playersText = players;
        strip.enemiesText = standing;
        strip.pill = pill;
        return strip;
    }

    // The strip is enabled in the middle of the frame FIGHT is pressed, before the match has counted its side: its
    // pill shows from its first update on, so it never reads "0 vs 0" for a frame.
    protected override void OnEnable() => pill?.SetActive(false);

    protected override void OnUpdate()
    {
        Count();
        if (pill is { ActiveSelf: false })
        {
            pill.SetActive(true);
        }
    }

    private void Count()
    {
        int players = Math.Max(0, sport switch
        {
            Sports.BasketBall => BasketBallMatchManager.Instance is { } basketball ? basketball.TotalAvailableBasketballThrows - basketball.NumberOfThrows : 0,
            Sports.Football => FootballMatchManager.Instance?.BallsLeft ?? 0,
            _ => PunchingMatchManager.Instance is { } punching ? punching.TotalAgents - punching.NumberOfPlayersPerformed : 0,
        });
        int standing = 0;
        foreach (ZoHealth health in enemies)
        {
            if (health.IsAlive && health.SceneObject.ActiveInHierarchy && health.CurrentHealth > 0f)
            {
                standing++;
            }
        }
        if (players != PlayersLeft && playersText is not null)
        {
            playersText.text = Count(players);
        }
        if (standing != EnemiesLeft && enemiesText is not null)
        {
            enemiesText.text = Count(standing);
        }
        PlayersLeft = players;
        EnemiesLeft = standing;
    }

    private static string Count(int n) => n < ReadyCounts ? _counts[n] : n.ToString(CultureInfo.InvariantCulture);
}
