using Zorvan.Engine.Objects;
using Zorvan.Tools.Events;

namespace Zorvan.Demo.Events.Scripts;

/// <summary>Raises its named <see cref="ZoGameEvent"/> when an authored control or animation calls <see cref="Execute"/>.</summary>
public class ExecuteEvent : Component
{
    public string eventName = string.Empty;

    public void Execute() => ZoGameEvent.Trigger(eventName);
}
