using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Tovrin.Content.Match;
using Tovrin.Content.Merge;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Developer;

/// <summary>
/// Developer scene with every agent level side by side: one row of board models per sport, then the punching
/// enemies of the same levels, each with its level badge, to compare the looks at a glance.
/// </summary>
public static class SandboxTiersScene
{
    public const string Name = "Sandbox Tiers";

    private const float Spacing = 1.3f;

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Palette.SkyBottom;
        Daylight.Rig("Tiers", new Vector3(0f, 7f, -13.5f), new Vector3(0f, 0.4f, 2.9f)).fieldOfView = 42f;
        Daylight.Sun(52f, -35f, shadowStrength: 0.5f);
        Shapes.Add(null, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 6f), new Vector3(12f, 1f, 12f), Palette.Grass);

        Sports[] sports = [Sports.BasketBall, Sports.Football, Sports.Punching];
        for (int row = 0; row < sports.Length; row++)
        {
            (int first, int last) = MergeAgents.LevelIds(sports[row]);
            for (int id = first; id <= last; id++)
            {
                SceneObject model = MergeAgents.BoardModel(sports[row], id);
                Place(model, id - first, 7.5f - 2.6f * row, MergeAgents.ModelScale(sports[row], id));
                MatchLabels.Add(model.Transform).SetLevel(MergeAgents.LevelOf(sports[row], id));
            }
        }
        for (int level = 1; level <= AgentTiers.TopLevel; level++)
        {
            SceneObject enemy = SportsPlayerBuilder.Build("Enemy " + level, FighterTeam.Enemy);
            SportKit.Dress(enemy, Sports.Punching, FighterTeam.Enemy, level);
            Place(enemy, level - 1, -0.6f, 0.8f + 0.04f * level);
            MatchLabels.Add(enemy.Transform).SetLevel(level);

            var caption = new SceneObject("Tier " + level);
            caption.Transform.Position = enemy.Transform.Position + new Vector3(0f, 0f, -1.1f);
            TextLabel name = caption.AddComponent<TextLabel>();
            name.text = AgentTiers.Of(level).Name;
            name.size = 0.3f;
            name.color = Palette.White;
            name.outlineColor = Palette.LabelRim;
        }
    }

    private static void Place(SceneObject model, int column, float z, float scale)
    {
        // Level 1 on the left; every model turns to face the camera.
        model.Transform.Position = new Vector3((column - (AgentTiers.TopLevel - 1) * 0.5f) * Spacing, 0f, z);
        model.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        model.Transform.LocalScale = new Vector3(scale);
    }
}
