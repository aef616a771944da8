/*
 * Lays out three rows of players, one row per sport and one player per animation state. Build sets
 * up the camera, light and ground, then hands Row the enum's names together with the matching pose
 * table. Row turns each name into a player, an animator fixed on that state and a label, so a
 * state added to an enum appears without changes here.
 */
using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Punching;

namespace Tovrin.Content.Developer;

/// <summary>
/// Developer scene that shows every animation state of the three sports at once: one row per sport, each player's
/// animator holding one state, posed by its pose component and named by a label.
/// </summary>
public static class SandboxPosesScene
{
    public const string Name = "Sandbox Poses";

    private const float Spacing = 1.25f;

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Palette.SkyBottom;
        Daylight.Rig("Poses", new Vector3(0f, 11f, -10.5f), new Vector3(0f, 0.6f, 3.6f)).fieldOfView = 55f;
        Daylight.Sun(52f, -35f, shadowStrength: 0.5f);
        Shapes.Add(null, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 10f), new Vector3(12f, 1f, 12f), Palette.Court);

        Row(Enum.GetNames<BasketBallAnimations>(), SportPoses.BasketBall, 7f, FighterTeam.Player);
        Row(Enum.GetNames<FootballAgentAnimations>(), SportPoses.Football, 3.5f, FighterTeam.Enemy);
        Row(Enum.GetNames<PunchingAgentAnimations>(), SportPoses.Punching, 0f, FighterTeam.Player);
    }

    private static void Row(string[] states, PoseMove[] moves, float z, FighterTeam team)
    {
        // Centres the row on x = 0: five states give -(5 - 1) * 1.25 * 0.5 = -2.5, so the players
        // stand from -2.5 to 2.5.
        float left = -(states.Length - 1) * Spacing * 0.5f;
        for (int id = 0; id < states.Length; id++)
        {
            SceneObject player = SportsPlayerBuilder.Build(states[id], team);
            player.Transform.Position = new Vector3(left + id * Spacing, 0f, z);
            player.Transform.Rotation = Rotations.Euler(0f, 200f, 0f);
            player.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
            Animator animator = player.AddComponent<Animator>();
            // The position in the name list serves as the state's number. Enum.GetNames orders
            // names by value, so the two agree only while the enum counts up from 0 without gaps
            // or duplicates.
            animator.SetInteger("AnimationId", id);
            animator.SetFloat("Speed", 3f);
            PlayerPose pose = player.AddComponent<PlayerPose>();
            pose.animator = animator;
            pose.rig = player.GetComponent<PlayerRig>();
            // The whole row shares one table holding the sport's moves, so changing an entry
            // through one player would show on the others.
            pose.moves = moves;

            var labelObject = new SceneObject($"{states[id]} Label");
            // The label is not a child of the player, so the 0.7 scale and the 200 degree turn
            // leave it alone and 1.8 is a full world-space height.
            labelObject.Transform.Position = player.Transform.Position + new Vector3(0f, 1.8f, 0f);
            TextLabel label = labelObject.AddComponent<TextLabel>();
            label.text = states[id];
            label.size = 0.24f;
            label.color = Palette.White;
            label.outlineColor = Palette.LabelRim;
        }
    }
}
