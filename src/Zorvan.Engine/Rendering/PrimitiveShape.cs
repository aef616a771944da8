namespace Zorvan.Engine.Rendering;

/// <summary>
/// The built-in meshes, all centred on their object's origin: a unit cube, a sphere of diameter 1, a cylinder and a
/// capsule of diameter 1 and height 2 along Y, a flat 10 × 10 plane facing +Y, and a cone of diameter 1 and
/// height 1 pointing to +Y.
/// </summary>
public enum PrimitiveShape
{
    /// <summary>A cube of side 1.</summary>
    Cube = 0,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere = 1,
    /// <summary>A cylinder of diameter 1 and height 2 along Y.</summary>
    Cylinder = 2,
    /// <summary>A capsule of diameter 1 and height 2 along Y, caps included.</summary>
    Capsule = 3,
    /// <summary>A flat 10 × 10 square facing +Y.</summary>
    Plane = 4,
    /// <summary>A cone of diameter 1 and height 1, tip to +Y.</summary>
    Cone = 5,
}
