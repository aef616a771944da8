namespace Zorvan.Tools.Events;

/// <summary>Receives records of type <typeparamref name="T"/> from the event bus; implement it once per record type.</summary>
public interface IZoEventListener<T> : IZoEventListenerBase
{
    void OnZoEvent(T eventData);
}
