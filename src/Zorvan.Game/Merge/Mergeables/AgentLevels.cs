namespace Zorvan.Game.Merge.Mergeables;

/// <summary>
/// Between an agent's level id in its sport's table and the level on its badge: the football table starts one id
/// higher than the basketball and punching tables, so a football id 3 is level 2 and a basketball id 3 is level 3.
/// </summary>
public static class AgentLevels
{
    /// <summary>The level shown on the badge of an agent of <paramref name="id"/> in <paramref name="sport"/>.</summary>
    public static int LevelOf(Sports sport, int id) => sport == Sports.Football ? id - 1 : id;

    /// <summary>The id of agent level <paramref name="level"/> in <paramref name="sport"/>'s table.</summary>
    public static int IdOf(Sports sport, int level) => sport == Sports.Football ? level + 1 : level;

    /// <summary>The id in <paramref name="to"/>'s table of the agent with id <paramref name="id"/> in <paramref name="from"/>'s table.</summary>
    public static int Translate(int id, Sports from, Sports to) => from == to ? id : IdOf(to, LevelOf(from, id));
}
