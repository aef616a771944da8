/*
 * Assembles the sandbox from code in two layers: BuildCourt makes the camera, light, ground,
 * props, two characters, confetti and optional crowd, and SandboxScreen adds the interface on top.
 * Both Build overloads end in the same path and differ only in the number of crowd props, while a
 * scene with its own interface can call BuildCourt alone. The helpers keep no state between them;
 * they share only the world coordinates, so moving the court means moving the props, characters
 * and confetti too.
 */
using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Effects;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Developer;

/// <summary>
/// A small sunny court with props, a player with a level label and a confetti burst, under a small screen of
/// panels and buttons: the scene that shows the renderer and the screen interface at work. The crowd variant adds rows of extra props for frame-time measurements.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const string CrowdName = "Sandbox Crowd";

    /// <summary>Props the crowd variant adds.</summary>
    public const int CrowdProps = 200;

    /// <summary>
    /// This overload fits a parameterless delegate, which a method with an optional parameter would
    /// not.
    /// </summary>
    public static void Build() => Build(extraProps: 0);

    /// <summary>
    /// The count goes straight to the crowd loop, so zero or a negative number adds no extra props.
    /// </summary>
    public static void Build(int extraProps)
    {
        BuildCourt(extraProps);
        SandboxScreen.Build();
    }

    /// <summary>The court, its props and players without the sandbox's screen, for scenes that bring their own.</summary>
    public static void BuildCourt(int extraProps = 0)
    {
        Daylight.SkyCamera(fadeStart: 14f, fadeEnd: 48f);
        Daylight.Rig("Overview", new Vector3(0f, 6.2f, -7.4f), focus: new Vector3(0f, 0.6f, 1.6f));
        Daylight.Sun(52f, -35f, shadowStrength: 0.6f);
        BuildGround();
        BuildProps();
        SceneObject player = CharacterBuilder.Build("Player", Palette.TeamRed, new Vector3(0f, 0f, 0.4f), 200f);
        BuildLabel(player.Transform);
        CharacterBuilder.Build("Rival", Palette.TeamBlue, new Vector3(1.6f, 0f, 2.6f), 160f);
        BuildConfetti();
        BuildCrowd(extraProps);
    }

    private static void BuildGround()
    {
        // Flat discs just above the grass, each a hair higher than the one below it; tops at 0.005, 0.01 and 0.015.
        Shapes.Add(null, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), new Vector3(16f, 1f, 16f), Palette.Grass);
        Shapes.Add(null, "Court", PrimitiveShape.Cylinder, new Vector3(0f, -0.015f, 1.6f), new Vector3(6.4f, 0.02f, 6.4f), Palette.Court);
        Shapes.Add(null, "Court Line", PrimitiveShape.Cylinder, new Vector3(0f, -0.01f, 1.6f), new Vector3(2.4f, 0.02f, 2.4f), Palette.CourtLine);
        Shapes.Add(null, "Court Centre", PrimitiveShape.Cylinder, new Vector3(0f, -0.005f, 1.6f), new Vector3(2.1f, 0.02f, 2.1f), Palette.Court);
        for (int i = 0; i < 12; i++)
        {
            // Each stripe is 1.5 deep and they start 3 apart, so grass of equal width shows
            // between them. The twelve run from z = 7 to z = 40, and the first begins at 6.25,
            // clear of the court's far edge at 1.6 + 3.2 = 4.8.
            float z = 7f + i * 3f;
            Shapes.Add(null, "Stripe", PrimitiveShape.Cube, new Vector3(0f, 0.002f, z), new Vector3(160f, 0.002f, 1.5f), Palette.GrassDark);
        }
    }

    private static void BuildProps()
    {
        // Props stand on y = 0 by having their centre half their height up, here 0.35 for a ball
        // 0.7 across. Keep the two in step when resizing one. A cylinder's y scale is already half
        // its height, so the post uses 0.6 for both.
        Shapes.Add(null, "Ball", PrimitiveShape.Sphere, new Vector3(-1.5f, 0.35f, 1.2f), new Vector3(0.7f, 0.7f, 0.7f), Palette.Ball, blobShadow: true);
        PrimitiveRenderer crate = Shapes.Add(null, "Crate", PrimitiveShape.Cube, new Vector3(1.9f, 0.4f, 0.6f), new Vector3(0.8f, 0.8f, 0.8f), Palette.Sun, blobShadow: true);
        crate.Transform.Rotation = Rotations.Euler(0f, 25f, 0f);
        crate.outlined = true;
        crate.outlineColor = Palette.White;
        crate.outlineWidth = 0.06f;
        Shapes.Add(null, "Post", PrimitiveShape.Cylinder, new Vector3(-2.3f, 0.6f, 3.6f), new Vector3(0.5f, 0.6f, 0.5f), Palette.Mint, blobShadow: true);
        Shapes.Add(null, "Cone", PrimitiveShape.Cone, new Vector3(-0.9f, 0.3f, 3.4f), new Vector3(0.5f, 0.6f, 0.5f), Palette.Candy, blobShadow: true);
        PrimitiveRenderer trophy = Shapes.Add(null, "Gem", PrimitiveShape.Capsule, new Vector3(2.6f, 0.55f, 3.8f), new Vector3(0.45f, 0.28f, 0.45f), Palette.Grape, blobShadow: true);
        trophy.Material.emissionEnabled = true;
        trophy.Material.emissionColor = new Color(0.18f, 0.08f, 0.3f);
    }

    private static void BuildLabel(Transform player)
    {
        // As a child of the player the label follows it, and the 2.25 below is measured from the
        // player's own origin.
        var labelObject = new SceneObject("Level Label", player);
        labelObject.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        TextLabel label = labelObject.AddComponent<TextLabel>();
        label.text = "Lv 3";
        label.size = 0.42f;
        label.color = Palette.White;
        label.outlineColor = Palette.LabelRim;
    }

    private static void BuildConfetti()
    {
        var confetti = new SceneObject("Confetti");
        confetti.Transform.Position = new Vector3(0f, 0.3f, 2.2f);
        ParticleEmitter emitter = confetti.AddComponent<ParticleEmitter>();
        emitter.burstCount = 80;
        emitter.lifetime = 2.4f;
        emitter.startSpeedMin = 7f;
        emitter.startSpeedMax = 11f;
        emitter.spreadAngle = 30f;
        emitter.gravity = 5f;
        emitter.drag = 1.6f;
        // Just above the highest court disc, whose top is at 0.015, so pieces that come down to
        // this height are not hidden inside the court.
        emitter.floorHeight = 0.02f;
        emitter.startSize = 0.16f;
        emitter.pieceScale = new Vector3(1f, 0.12f, 0.6f);
        emitter.colors = Palette.Confetti;
        emitter.seed = 7;
        AudioSource pop = confetti.AddComponent<AudioSource>();
        pop.clip = ProceduralSounds.ConfettiPop();
        pop.volume = 0.6f;
        // Longer than the 2.4 lifetime above, so the pieces of one burst are gone before the next
        // is due. Raising the lifetime past this value would let bursts overlap.
        confetti.AddComponent<BurstRepeater>().interval = 3f;
    }

    private static void BuildCrowd(int count)
    {
        PrimitiveShape[] shapes = { PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone };
        Color[] colors = Palette.Confetti;
        for (int i = 0; i < count; i++)
        {
            // Fills rows of 20 from left to right, x from -5.7 to 5.7, each row 0.9 further back.
            // Prop 43 gets row 2 and column 3, which puts it at x = -3.9, z = 7.3.
            int row = i / 20;
            int column = i % 20;
            var position = new Vector3(-5.7f + column * 0.6f, 0.2f, 5.5f + row * 0.9f);
            // Shapes and colours repeat by index. Because 20 is a multiple of the five shapes,
            // each column holds a single shape: column 3 is all capsules.
            Shapes.Add(null, "Crowd Prop", shapes[i % shapes.Length], position, new Vector3(0.36f, 0.36f, 0.36f), colors[i % colors.Length], blobShadow: true);
        }
    }
}
