using Zorvan.Engine.Mathematics;

namespace Tovrin.Content.Fighters;

/// <summary>
/// The look of one agent level, the same in every sport and on both teams: the kit colour, how much bulkier than a
/// level-1 player the build is, which accessories it wears (each level keeps those of the levels below) and
/// whether it glows and sparkles.
/// </summary>
public sealed record AgentTier(
    int Level,
    string Name,
    Color Kit,
    Color Trim,
    float Bulk,
    bool Wristbands,
    bool Headband,
    bool ShoeStripes,
    bool ShoulderPads,
    bool Cape,
    bool Crown,
    bool Glow);
