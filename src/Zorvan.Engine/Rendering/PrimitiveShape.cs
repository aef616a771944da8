namespace Zorvan.Engine.Rendering;

/// <summary>
/// The built-in meshes, all centred on their object's origin: a unit cube, a sphere of diameter 1, a cylinder and a
/// capsule of diameter 1 and height 2 along Y, a flat 10 × 10 plane facing +Y, and a cone of diameter 1 and
/// height 1 pointing to +Y.
/// </summary>
public enum PrimitiveShape
{
    Cube = 0,
    Sphere = 1,
    Cylinder = 2,
    Capsule = 3,
    Plane = 4,
    Cone = 5,
}
