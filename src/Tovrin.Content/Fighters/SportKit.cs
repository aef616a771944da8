using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Fighters;

/// <summary>
/// Dresses a player built by <see cref="SportsPlayerBuilder"/> for its level and sport. The level decides the kit
/// colour, the build and the accessories (<see cref="AgentTiers"/>), the same in every sport and on both teams; the
/// sport decides the cut: football shirts have sleeves and socks, basketball jerseys are sleeveless over long
/// shorts, boxers wear gloves in their team's colour and a belt.
/// </summary>
public static class SportKit
{
    /// <summary>The sport's signature colour, the backdrop of its agent cards.</summary>
    public static Color Colour(Sports sport) => sport switch
    {
        Sports.Football => Palette.Mint,
        Sports.BasketBall => Palette.Ball,
        _ => Palette.TeamBlue,
    };

    /// <summary>The colour of a side's gloves, shorts, head marker and badge rim.</summary>
    public static Color TeamColour(FighterTeam team) => team == FighterTeam.Player ? Palette.TeamBlue : Palette.TeamRed;

    public static void Dress(SceneObject player, Sports sport, FighterTeam team, int level)
    {
        AgentTier tier = AgentTiers.Of(level);
        PlayerRig rig = player.GetComponent<PlayerRig>()!;
        foreach (PrimitiveRenderer renderer in player.GetComponentsInChildren<PrimitiveRenderer>())
        {
            switch (renderer.Name)
            {
                case "Shirt":
                    renderer.Material.baseColor = tier.Kit;
                    renderer.Transform.LocalScale *= new Vector3(tier.Bulk, 1f, tier.Bulk);
                    if (tier.Glow)
                    {
                        renderer.Material.emissionEnabled = true;
                        renderer.Material.emissionColor = Color.Lerp(Color.Black, tier.Kit, 0.35f);
                    }
                    break;
                case "Stripe":
                    renderer.Material.baseColor = tier.Trim;
                    break;
                case "Shorts":
                    renderer.Transform.LocalScale *= new Vector3(tier.Bulk, sport == Sports.BasketBall ? 1.25f : 1f, tier.Bulk);
                    break;
            }
        }
        foreach (Transform arm in new[] { rig.armLeft!, rig.armRight! })
        {
            arm.LocalPosition = arm.LocalPosition with { X = arm.LocalPosition.X * tier.Bulk };
        }

        DressCut(rig, sport, tier, team);
        DressAccessories(player, rig, sport, tier);
    }

    private static void DressCut(PlayerRig rig, Sports sport, AgentTier tier, FighterTeam team)
    {
        switch (sport)
        {
            case Sports.Football:
                foreach (Transform arm in new[] { rig.armLeft!, rig.armRight! })
                {
                    Shapes.Add(arm, "Sleeve", PrimitiveShape.Sphere, new Vector3(0f, -0.1f, 0f), new Vector3(0.22f, 0.26f, 0.22f) * tier.Bulk, tier.Kit);
                }
                foreach (Transform leg in new[] { rig.legLeft!, rig.legRight! })
                {
                    Shapes.Add(leg, "Sock", PrimitiveShape.Cylinder, new Vector3(0f, -0.38f, 0f), new Vector3(0.19f, 0.1f, 0.19f), tier.Kit);
                }
                break;
            case Sports.Punching:
                BoxingGloves.Put(rig.SceneObject, TeamColour(team));
                Shapes.Add(rig.torso!.Parent, "Belt", PrimitiveShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.6f * tier.Bulk, 0.05f, 0.44f * tier.Bulk), Palette.White);
                break;
        }
    }

    private static void DressAccessories(SceneObject player, PlayerRig rig, Sports sport, AgentTier tier)
    {
        if (tier.Wristbands)
        {
            if (sport == Sports.Punching)
            {
                // Gloves cover the wrists: the cuffs take the band's colour.
                foreach (PrimitiveRenderer cuff in player.GetComponentsInChildren<PrimitiveRenderer>().Where(r => r.Name == "Cuff"))
                {
                    cuff.Material.baseColor = tier.Trim == Palette.White ? tier.Kit : tier.Trim;
                }
            }
            else
            {
                foreach (Transform arm in new[] { rig.armLeft!, rig.armRight! })
                {
                    Shapes.Add(arm, "Wristband", PrimitiveShape.Cylinder, new Vector3(0f, -0.39f, 0f), new Vector3(0.175f, 0.035f, 0.175f), tier.Trim);
                }
            }
        }
        if (tier.Headband)
        {
            Shapes.Add(rig.head!, "Headband", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, -0.01f), new Vector3(0.5f, 0.035f, 0.49f), tier.Kit);
        }
        if (tier.ShoeStripes)
        {
            foreach (Transform leg in new[] { rig.legLeft!, rig.legRight! })
            {
                Shapes.Add(leg, "Shoe Stripe", PrimitiveShape.Cube, new Vector3(0f, -0.5f, 0.08f), new Vector3(0.235f, 0.035f, 0.26f), tier.Kit);
            }
        }
        if (tier.ShoulderPads)
        {
            foreach (float x in new[] { -0.3f, 0.3f })
            {
                Shapes.Add(rig.torso!, "Shoulder Pad", PrimitiveShape.Sphere, new Vector3(x * tier.Bulk, 0.6f, 0f), new Vector3(0.28f, 0.16f, 0.32f), tier.Trim);
            }
        }
        if (tier.Cape)
        {
            Shapes.Add(rig.torso!, "Cape", PrimitiveShape.Cube, new Vector3(0f, 0.22f, -0.25f * tier.Bulk), new Vector3(0.58f * tier.Bulk, 0.78f, 0.04f), tier.Trim)
                .Transform.LocalRotation = Rotations.Euler(-10f, 0f, 0f);
        }
        if (tier.Crown)
        {
            Shapes.Add(rig.head!, "Crown", PrimitiveShape.Cylinder, new Vector3(0f, 0.5f, -0.02f), new Vector3(0.3f, 0.07f, 0.3f), Palette.Sun);
            for (int i = 0; i < 5; i++)
            {
                float angle = i * MathF.Tau / 5f;
                Shapes.Add(rig.head!, "Crown Point", PrimitiveShape.Cone, new Vector3(0.13f * MathF.Sin(angle), 0.6f, -0.02f + 0.13f * MathF.Cos(angle)), new Vector3(0.07f, 0.12f, 0.07f), Palette.Sun);
            }
        }
        if (tier.Glow)
        {
            AddGlow(player, tier);
        }
    }

    /// <summary>A glowing ring at the feet and a slow rise of sparkles in the kit and gold.</summary>
    private static void AddGlow(SceneObject player, AgentTier tier)
    {
        PrimitiveRenderer ring = Shapes.Add(player.Transform, "Glow", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.15f, 0.01f, 1.15f), new Color(tier.Kit.R, tier.Kit.G, tier.Kit.B, 0.45f));
        ring.Material.emissionEnabled = true;
        ring.Material.emissionColor = Palette.Sun;

        var sparkle = new SceneObject("Sparkle", player.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        ParticleEmitter emitter = sparkle.AddComponent<ParticleEmitter>();
        emitter.playOnEnable = true;
        emitter.looping = true;
        emitter.burstCount = 0;
        emitter.emissionRate = 6f;
        emitter.lifetime = 1.2f;
        emitter.startSpeedMin = 0.5f;
        emitter.startSpeedMax = 1.2f;
        emitter.spreadAngle = 40f;
        emitter.gravity = -0.4f;
        emitter.startSize = 0.08f;
        emitter.particleShape = PrimitiveShape.Sphere;
        emitter.colors = [Palette.Sun, Palette.White, tier.Kit];
        emitter.seed = tier.Level;
    }
}
