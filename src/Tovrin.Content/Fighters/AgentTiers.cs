using Zorvan.Engine.Mathematics;

namespace Tovrin.Content.Fighters;

/// <summary>
/// The one table of agent-level looks: board agents, match agents, enemies, cards and the new-player panel all dress
/// from it. The kit climbs white, green, teal, purple, orange, magenta, gold, black (never the teams' red or blue, which
/// the shorts and gloves carry); every level adds an accessory to those below it, and the two highest glow.
/// </summary>
public static class AgentTiers
{
    private static readonly AgentTier[] _tiers =
    {
        new(1, "White", Color.FromHex("#F2F2EE"), Color.FromHex("#C9CED8"), 1.00f, false, false, false, false, false, false, false),
        new(2, "Green", Color.FromHex("#3DBE5A"), Color.FromHex("#FFFFFF"), 1.03f, true, false, false, false, false, false, false),
        new(3, "Teal", Color.FromHex("#12A89D"), Color.FromHex("#FFFFFF"), 1.06f, true, true, false, false, false, false, false),
        new(4, "Purple", Color.FromHex("#8E5BE0"), Color.FromHex("#FFD34D"), 1.09f, true, true, true, false, false, false, false),
        new(5, "Orange", Color.FromHex("#FF8A2A"), Color.FromHex("#FFFFFF"), 1.12f, true, true, true, true, false, false, false),
        new(6, "Magenta", Color.FromHex("#C93BB4"), Color.FromHex("#FFD34D"), 1.15f, true, true, true, true, true, false, false),
        new(7, "Gold", Color.FromHex("#F5C431"), Color.FromHex("#FFFFFF"), 1.18f, true, true, true, true, true, false, true),
        new(8, "Black", Color.FromHex("#22232B"), Color.FromHex("#F5C431"), 1.22f, true, true, true, true, true, true, true),
    };

    /// <summary>The highest level with a look of its own; higher levels wear it too.</summary>
    public static int TopLevel => _tiers.Length;

    /// <summary>The look of agent level <paramref name="level"/> as its label shows it, clamped to the table.</summary>
    public static AgentTier Of(int level) => _tiers[Math.Clamp(level, 1, _tiers.Length) - 1];
}
