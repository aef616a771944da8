namespace Zorvan.Tools.Events;

/// <summary>Marker shared by every event listener, whatever record type it listens to.</summary>
public interface IZoEventListenerBase
{
}
