using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Core.Events;

/// <summary>Keeps every record of one type that reaches it.</summary>
internal sealed class RecorderOf<T> : IZoEventListener<T>
{
    public List<T> Received { get; } = new();

    public void OnZoEvent(T eventData) => Received.Add(eventData);
}
