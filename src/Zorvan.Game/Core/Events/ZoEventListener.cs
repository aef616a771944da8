using Zorvan.Engine.Objects;

namespace Zorvan.Tools.Events;

/// <summary>Runs its authored callbacks when a <see cref="ZoGameEvent"/> of exactly its name arrives.</summary>
public class ZoEventListener : Component, IZoEventListener<ZoGameEvent>
{
    public string eventName = string.Empty;

    public Action? onZoGameEvent;

    public void OnZoEvent(ZoGameEvent eventData)
    {
        if (string.Equals(eventData.EventName, eventName, StringComparison.Ordinal))
        {
            onZoGameEvent?.Invoke();
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();
}
