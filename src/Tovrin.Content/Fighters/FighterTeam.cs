namespace Tovrin.Content.Fighters;

/// <summary>Which side a fighter plays for; the two sides differ in shirt cut and head marker as well as colour.</summary>
public enum FighterTeam
{
    Player,
    Enemy,
}
