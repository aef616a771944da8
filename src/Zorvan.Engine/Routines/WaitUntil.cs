namespace Zorvan.Engine.Routines;

/// <summary>Yielded by a routine to wait, checking once per frame, until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    internal Func<bool> Condition { get; } = condition;
}
