using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Scenes;

/// <summary>The ground of each sport around the two bases: a wooden court with a hoop, a striped pitch with a goal, or a ring.</summary>
public static class SportGround
{
    private static readonly Color _wood = Color.FromHex("#E8B274");
    private static readonly Color _woodDark = Color.FromHex("#D39A5C");
    private static readonly Color _paint = Color.FromHex("#3F7FE0");
    private static readonly Color _pitch = Color.FromHex("#5DBB63");
    private static readonly Color _pitchDark = Color.FromHex("#4FA955");
    private static readonly Color _ringFloor = Color.FromHex("#E9EEF5");
    private static readonly Color _ringApron = Color.FromHex("#2F3A56");
    private static readonly Color _rope = Color.FromHex("#FFFFFF");
    private static readonly Color _net = Color.FromHex("#FFFFFF66");

    public static void Build(Sports sport)
    {
        Shapes.Add(null, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), new Vector3(18f, 1f, 18f), Palette.Grass);
        for (int i = 0; i < 10; i++)
        {
            Shapes.Add(null, "Stripe", PrimitiveShape.Cube, new Vector3(0f, 0.002f, 12f + i * 3f), new Vector3(160f, 0.002f, 1.5f), Palette.GrassDark);
        }
        switch (sport)
        {
            case Sports.BasketBall:
                Court();
                break;
            case Sports.Football:
                Pitch();
                break;
            default:
                Ring();
                break;
        }
    }

    private static void Court()
    {
        Shapes.Add(null, "Court", PrimitiveShape.Cube, new Vector3(0f, 0.005f, 3.2f), new Vector3(6.4f, 0.01f, 11.4f), _wood);
        for (int i = 0; i < 8; i++)
        {
            Shapes.Add(null, "Board", PrimitiveShape.Cube, new Vector3(-2.8f + i * 0.8f, 0.011f, 3.2f), new Vector3(0.04f, 0.002f, 11.4f), _woodDark);
        }
        Line(new Vector3(0f, 0f, 2.7f), new Vector3(6.2f, 1f, 0.08f));
        Shapes.Add(null, "Centre Circle", PrimitiveShape.Cylinder, new Vector3(0f, 0.012f, 2.7f), new Vector3(1.6f, 0.004f, 1.6f), Palette.CourtLine);
        Shapes.Add(null, "Centre Paint", PrimitiveShape.Cylinder, new Vector3(0f, 0.014f, 2.7f), new Vector3(1.4f, 0.004f, 1.4f), _paint);
        Shapes.Add(null, "Key", PrimitiveShape.Cube, new Vector3(0f, 0.012f, 8f), new Vector3(2.2f, 0.004f, 1.6f), _paint);
        Shapes.Add(null, "Pole", PrimitiveShape.Cylinder, new Vector3(0f, 1.4f, 9.3f), new Vector3(0.16f, 1.4f, 0.16f), Palette.Shorts, blobShadow: true);
        Shapes.Add(null, "Backboard", PrimitiveShape.Cube, new Vector3(0f, 2.8f, 9.1f), new Vector3(1.6f, 1f, 0.08f), Palette.White);
        Shapes.Add(null, "Backboard Square", PrimitiveShape.Cube, new Vector3(0f, 2.7f, 9.05f), new Vector3(0.6f, 0.45f, 0.02f), Palette.TeamRed);
        Shapes.Add(null, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 2.45f, 8.75f), new Vector3(0.55f, 0.03f, 0.55f), Palette.Ball);
        Shapes.Add(null, "Ball", PrimitiveShape.Sphere, new Vector3(1.9f, 0.22f, 2.4f), new Vector3(0.44f), Palette.Ball, blobShadow: true);
    }

    private static void Pitch()
    {
        for (int i = 0; i < 6; i++)
        {
            Color color = i % 2 == 0 ? _pitch : _pitchDark;
            Shapes.Add(null, "Pitch Band", PrimitiveShape.Cube, new Vector3(0f, 0.005f, -2f + i * 2f), new Vector3(7f, 0.01f, 2f), color);
        }
        Line(new Vector3(0f, 0f, 2.7f), new Vector3(7f, 1f, 0.08f));
        Line(new Vector3(-3.46f, 0f, 3f), new Vector3(0.08f, 1f, 12f));
        Line(new Vector3(3.46f, 0f, 3f), new Vector3(0.08f, 1f, 12f));
        Shapes.Add(null, "Centre Circle", PrimitiveShape.Cylinder, new Vector3(0f, 0.012f, 2.7f), new Vector3(1.8f, 0.004f, 1.8f), Palette.White);
        Shapes.Add(null, "Centre Fill", PrimitiveShape.Cylinder, new Vector3(0f, 0.014f, 2.7f), new Vector3(1.64f, 0.004f, 1.64f), _pitch);
        Line(new Vector3(0f, 0f, 7.9f), new Vector3(3.2f, 1f, 0.08f));
        foreach (float x in new[] { -1.5f, 1.5f })
        {
            Shapes.Add(null, "Goal Post", PrimitiveShape.Cylinder, new Vector3(x, 0.6f, 8.9f), new Vector3(0.1f, 0.6f, 0.1f), Palette.White, blobShadow: true);
        }
        Shapes.Add(null, "Crossbar", PrimitiveShape.Cube, new Vector3(0f, 1.2f, 8.9f), new Vector3(3.1f, 0.1f, 0.1f), Palette.White);
        Shapes.Add(null, "Net", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 9.4f), new Vector3(3f, 1.2f, 0.9f), _net);
        Shapes.Add(null, "Ball", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 2.7f), new Vector3(0.4f), Palette.White, blobShadow: true);
    }

    private static void Ring()
    {
        Shapes.Add(null, "Apron", PrimitiveShape.Cube, new Vector3(0f, -0.2f, 2.7f), new Vector3(7.6f, 0.4f, 11f), _ringApron);
        Shapes.Add(null, "Canvas", PrimitiveShape.Cube, new Vector3(0f, 0.005f, 2.7f), new Vector3(7f, 0.01f, 10.4f), _ringFloor);
        Line(new Vector3(0f, 0f, 2.7f), new Vector3(7f, 1f, 0.06f));
        Vector3[] corners = { new(-3.5f, 0f, -2.5f), new(3.5f, 0f, -2.5f), new(-3.5f, 0f, 7.9f), new(3.5f, 0f, 7.9f) };
        for (int i = 0; i < corners.Length; i++)
        {
            Color pad = i % 2 == 0 ? Palette.TeamBlue : Palette.TeamRed;
            Shapes.Add(null, "Corner Post", PrimitiveShape.Cylinder, corners[i] + new Vector3(0f, 0.7f, 0f), new Vector3(0.2f, 0.7f, 0.2f), pad, blobShadow: true);
        }
        foreach (float height in new[] { 0.55f, 0.95f, 1.35f })
        {
            Shapes.Add(null, "Rope", PrimitiveShape.Cube, new Vector3(-3.5f, height, 2.7f), new Vector3(0.05f, 0.05f, 10.4f), _rope);
            Shapes.Add(null, "Rope", PrimitiveShape.Cube, new Vector3(3.5f, height, 2.7f), new Vector3(0.05f, 0.05f, 10.4f), _rope);
            Shapes.Add(null, "Rope", PrimitiveShape.Cube, new Vector3(0f, height, 7.9f), new Vector3(7f, 0.05f, 0.05f), _rope);
        }
    }

    private static void Line(Vector3 position, Vector3 size) =>
        Shapes.Add(null, "Line", PrimitiveShape.Cube, position + new Vector3(0f, 0.013f, 0f), new Vector3(size.X, 0.004f, size.Z), Palette.CourtLine);
}
