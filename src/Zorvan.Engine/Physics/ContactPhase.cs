namespace Zorvan.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
