using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Runtime;

/// <summary>Orders components, seen as <typeparamref name="T"/>, as they were created in the run.</summary>
internal sealed class CreationOrder<T> : IComparer<T>
{
    public static readonly CreationOrder<T> Instance = new();

    public int Compare(T? x, T? y) => ((Component)(object)x!).CreationIndex.CompareTo(((Component)(object)y!).CreationIndex);
}
