using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Merge.Mergeables;

namespace Tovrin.Content.Match;

/// <summary>
/// The floating level badge over a board agent, a match agent or an enemy: one style for both teams, a white number
/// on a dark rounded badge.
/// </summary>
public static class MatchLabels
{
    /// <summary>Letter height of every level label, in world units at the fighter's scale 1.</summary>
    public const float Size = 0.4f;

    /// <summary>Height of the label over the fighter's feet at its scale 1.</summary>
    public const float Height = 2.35f;

    public static AgentLevelHandler Add(Transform fighter)
    {
        var labels = new SceneObject("Level Label", fighter);
        labels.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        AgentLevelHandler handler = labels.AddComponent<AgentLevelHandler>();
        handler.frontText = labels.AddComponent<TextLabel>();
        handler.frontText.size = Size;
        handler.frontText.color = Palette.White;
        handler.frontText.outlineColor = Palette.LabelRim;
        handler.frontText.badgeColor = Palette.LabelBadge;
        return handler;
    }
}
