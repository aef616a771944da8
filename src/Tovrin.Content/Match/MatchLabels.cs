using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Merge.Mergeables;

namespace Tovrin.Content.Match;

/// <summary>The floating level number over a match agent or an enemy.</summary>
public static class MatchLabels
{
    public static AgentLevelHandler Add(Transform fighter, Color color, float size = 0.42f)
    {
        var labels = new SceneObject("Level Label", fighter);
        labels.Transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
        AgentLevelHandler handler = labels.AddComponent<AgentLevelHandler>();
        handler.frontText = labels.AddComponent<TextLabel>();
        handler.frontText.size = size;
        handler.frontText.color = color;
        handler.frontText.outlineColor = Palette.LabelRim;
        return handler;
    }
}
