namespace Zorvan.Engine.Routines;

/// <summary>Yielded by a routine to wait, checking once per frame, while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    internal Func<bool> Condition { get; } = condition;
}
