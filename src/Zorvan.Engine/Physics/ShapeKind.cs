/*
 * Decides how ShapeKey reads its Size and which solver shape it builds.
 */
namespace Zorvan.Engine.Physics;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
