using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Runtime;

/// <summary>Orders components as they were created in the run.</summary>
internal sealed class CreationOrder : IComparer<Component>
{
    public static readonly CreationOrder Instance = new();

    public int Compare(Component? x, Component? y) => x!.CreationIndex.CompareTo(y!.CreationIndex);
}
