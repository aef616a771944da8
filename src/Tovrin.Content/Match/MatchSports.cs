namespace Tovrin.Content.Match;

/// <summary>The sports that play a match of their own; a sport without one keeps the plain merge-mode pieces.</summary>
public static class MatchSports
{
    public static IMatchSport? For(Sports sport) => sport switch
    {
        Sports.BasketBall => new BasketBallMatch(),
        Sports.Football => new FootballMatch(),
        Sports.Punching => new PunchingMatch(),
        _ => null,
    };
}
